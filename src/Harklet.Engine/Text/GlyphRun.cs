using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Glyphs of one typeface and colour, placed from the left end of their line's baseline.</summary>
internal sealed class GlyphRun(SKTypeface typeface, TextStyle style, Colour? colour, ushort[] glyphs, SKPoint[] positions)
{
    public Colour? Colour => colour;

    public bool HasMissingGlyph => glyphs.Contains((ushort)0);

    /// <summary>Recorded when first drawn, since most layouts are only ever measured.</summary>
    public SKTextBlob? Blob => field ??= Record();

    private SKTextBlob? Record()
    {
        using var font = new SKFont(typeface, style.Size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Embolden = style.Bold && !typeface.IsBold,
        };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(glyphs, font, positions);
        return builder.Build();
    }
}
