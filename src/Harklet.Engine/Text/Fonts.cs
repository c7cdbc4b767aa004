using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Names the typeface for each character. Left to itself, the system gives Chinese a Japanese face.</summary>
internal static class Fonts
{
    private static readonly FontFamily Text = new("Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans", "Arial");
    private static readonly FontFamily Heading = new("Quicksand Medium", "Quicksand", "Avenir Next", "Trebuchet MS");
    private static readonly FontFamily BoldHeading = new("Quicksand", "Avenir Next", "Trebuchet MS");
    private static readonly FontFamily Arabic = new("Noto Sans Arabic", "Segoe UI", "Geeza Pro");
    private static readonly FontFamily Simplified = new("Noto Sans CJK SC", "Microsoft YaHei UI", "PingFang SC");
    private static readonly FontFamily Traditional = new("Noto Sans CJK HK", "Microsoft JhengHei UI", "PingFang HK");
    private static readonly FontFamily Emoji = new("Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji");
    private static readonly ConcurrentDictionary<int, SKTypeface?> LastResorts = new();

    /// <summary>The typeface for one character with its marks and joiners.</summary>
    public static SKTypeface For(ReadOnlySpan<char> character, TextStyle style)
    {
        Rune.DecodeFromUtf16(character, out var rune, out _);
        var code = rune.Value;
        var family = character.Contains('\uFE0F') ? Emoji : FamilyOfScript(code, style.Language);
        return family?.For(code, style.Bold)
            ?? (style.Face == Face.Heading ? (style.Bold ? BoldHeading : Heading).For(code, style.Bold) : null)
            ?? Text.For(code, style.Bold)
            ?? LastResorts.GetOrAdd(code, SKFontManager.Default.MatchCharacter)
            ?? Text.Get(style.Bold)
            ?? SKTypeface.Default;
    }

    public static bool IsArabic(int code) =>
        code is >= 0x600 and <= 0x6FF or >= 0x750 and <= 0x77F or >= 0x870 and <= 0x8FF
            or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC;

    private static FontFamily? FamilyOfScript(int code, TextLanguage language) => code switch
    {
        _ when IsArabic(code) => Arabic,
        >= 0x1F000 and <= 0x1FAFF => Emoji,
        >= 0x2E80 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF => language == TextLanguage.TraditionalChinese ? Traditional : Simplified,
        // Chinese shares these marks with Latin, but sets them a full character wide.
        '“' or '”' or '—' or '…' when language == TextLanguage.SimplifiedChinese => Simplified,
        '—' or '…' when language == TextLanguage.TraditionalChinese => Traditional,
        _ => null,
    };
}
