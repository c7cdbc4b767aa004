/*
 * Divides the lighter colour's luminance by the darker's, so the order of the arguments does not
 * matter.
 */
namespace Harklet.Tests;

/// <summary>The contrast ratio of the Web Content Accessibility Guidelines.</summary>
internal static class Contrast
{
    public const double LeastForText = 4.5;
    public const double LeastForShapes = 3;

    public static double Between(Colour one, Colour other)
    {
        // Black and white give 0.05 and 1.05, so a ratio of 21; two equal colours give 1.
        var (a, b) = (Luminance(one) + 0.05, Luminance(other) + 0.05);
        return Math.Max(a / b, b / a);
    }

    private static double Luminance(Colour colour) =>
        0.2126 * Linear(colour.R) + 0.7152 * Linear(colour.G) + 0.0722 * Linear(colour.B);

    private static double Linear(double channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
