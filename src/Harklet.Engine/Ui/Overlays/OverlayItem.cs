/*
 * Holds what Overlay compares before it reuses an item, and the measures that the kinds of item
 * share.
 */
namespace Harklet.Engine;

/// <summary>The node behind one call of the <see cref="Overlay"/>.</summary>
internal abstract class OverlayItem
{
    public const float Gap = 3;
    protected const float TextSize = 12;
    protected const float Height = 22;

    public Node Node { get; } = new("Overlay item");

    /// <summary>
    /// Another caller in this place makes Overlay rebuild from here on.
    /// </summary>
    public Component? Caller { get; init; }

    protected static Panel Plate() =>
        new() { Colour = Colour.Black.WithAlpha(0.75f), Radius = Gap, BorderWidth = 1, BorderColour = Colour.Grey };
}
