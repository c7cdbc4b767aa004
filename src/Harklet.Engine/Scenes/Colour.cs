using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Red, green, blue and opacity, each nominally from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    public static Colour Grey => new(0.5f, 0.5f, 0.5f);

    public static Colour Red => new(1, 0, 0);

    public static Colour Green => new(0, 1, 0);

    public static Colour Clear => new(0, 0, 0, 0);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Colour FromRgb(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>An opaque colour from hue, saturation and value, each from 0 to 1.</summary>
    public static Colour FromHsv(float hue, float saturation, float value) =>
        FromRgb((uint)SKColor.FromHsv(hue * 360, saturation * 100, value * 100));

    /// <summary>The blend at <paramref name="amount"/>, which is limited to 0..1.</summary>
    public static Colour Lerp(Colour from, Colour to, float amount)
    {
        var t = Math.Clamp(amount, 0, 1);
        return new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t));
    }

    public static Colour operator *(Colour left, Colour right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
