/*
 * Chooses a typeface by falling through a chain: the family for the character's script, the
 * heading face if the style asks for it, the text face, then a system-wide search. The first code
 * point decides for the whole cluster, so marks and joiners stay in their base's typeface.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Picks the typeface for each character from a style's typography.</summary>
internal static class Fonts
{
    /// <summary>
    /// Keyed by code point alone, whatever the weight; a failed search is kept as null and not
    /// repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<int, SKTypeface?> LastResorts = new();

    /// <summary>The typeface for one character with its marks and joiners.</summary>
    public static SKTypeface For(ReadOnlySpan<char> character, TextStyle style)
    {
        Rune.DecodeFromUtf16(character, out var rune, out _);
        var code = rune.Value;
        var fonts = style.Typography ?? Typography.Plain;
        // U+FE0F requests emoji presentation, so U+2764 followed by it goes to the emoji family
        // although it lies outside the emoji range below.
        var family = character.Contains('\uFE0F') ? fonts.Emoji : FamilyOfScript(fonts, code, style.Language);
        // Get skips the glyph check, so from there on the character may come out as a missing
        // glyph.
        return family?.For(code, style.Bold)
            ?? (style.Face == Face.Heading ? (style.Bold ? fonts.BoldHeading : fonts.Heading).For(code, style.Bold) : null)
            ?? fonts.Text.For(code, style.Bold)
            ?? LastResorts.GetOrAdd(code, SKFontManager.Default.MatchCharacter)
            ?? fonts.Text.Get(style.Bold)
            ?? SKTypeface.Default;
    }

    /// <summary>
    /// Characters.ReadsRightToLeft uses these ranges too, so changing them also affects paragraph
    /// direction.
    /// </summary>
    public static bool IsArabic(int code) =>
        code is >= 0x600 and <= 0x6FF or >= 0x750 and <= 0x77F or >= 0x870 and <= 0x8FF
            or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC;

    private static FontFamily? FamilyOfScript(Typography fonts, int code, TextLanguage language) => code switch
    {
        _ when IsArabic(code) => fonts.Arabic,
        >= 0x1F000 and <= 0x1FAFF => fonts.Emoji,
        >= 0x2E80 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF => language == TextLanguage.TraditionalChinese
                ? fonts.TraditionalChinese
                : fonts.SimplifiedChinese,
        // Chinese shares these marks with Latin, but sets them a full character wide.
        '“' or '”' or '—' or '…' when language == TextLanguage.SimplifiedChinese => fonts.SimplifiedChinese,
        '—' or '…' when language == TextLanguage.TraditionalChinese => fonts.TraditionalChinese,
        _ => null,
    };
}
