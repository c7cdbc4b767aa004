using System.Collections.Concurrent;
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>The first installed family of a list, opened when a character first needs it. With no names, none.</summary>
public sealed class FontFamily(params string[] names)
{
    private readonly Lazy<SKTypeface?> _regular = new(() => Open(names, SKFontStyle.Normal));
    private readonly Lazy<SKTypeface?> _bold = new(() => Open(names, SKFontStyle.Bold));

    // Asking the font costs more than the rest of a character's setting.
    private readonly ConcurrentDictionary<(int, bool), bool> _has = new();

    /// <summary>The family's typeface of that weight, if it is installed and has the character.</summary>
    internal SKTypeface? For(int codePoint, bool isBold) =>
        Get(isBold) is { } face && _has.GetOrAdd((codePoint, isBold), static (_, asked) => Has(asked.Face, asked.CodePoint),
            (Face: face, CodePoint: codePoint)) ? face : null;

    internal SKTypeface? Get(bool isBold) => (isBold ? _bold : _regular).Value;

    private static bool Has(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }

    private static SKTypeface? Open(string[] names, SKFontStyle style) =>
        names.Select(name => SKFontManager.Default.MatchFamily(name, style)).FirstOrDefault(typeface => typeface is not null);
}
