using System.Globalization;
using System.Text;

namespace Harklet.Engine;

/// <summary>Walks a text by what a reader sees as one character or one word.</summary>
internal static class Characters
{
    private const char ZeroWidthSpace = '\u200B';

    public static int Next(string text, int index) => index + StringInfo.GetNextTextElementLength(text, index);

    public static int Previous(string text, int index) => Floor(text, index - 1);

    /// <summary>The last boundary between characters that is not after <paramref name="index"/>.</summary>
    public static int Floor(string text, int index)
    {
        var boundary = 0;
        while (boundary < text.Length && Next(text, boundary) is var next && next <= index)
            boundary = next;
        return boundary;
    }

    /// <summary>
    /// The text on one line: each line break and the blanks around it become one space, or nothing beside a wide
    /// character, which brings its own room; the blanks at both ends go.
    /// </summary>
    public static string JoinLines(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var joined = new StringBuilder(text.Length);
        foreach (var line in lines)
        {
            if (joined.Length > 0 && !IsWide(joined[^1]) && !IsWide(line[0]))
                joined.Append(' ');
            joined.Append(line);
        }

        return joined.ToString();
    }

    // Chinese characters and punctuation, and the full-width forms, which are set without spaces between them.
    private static bool IsWide(char unit) =>
        unit is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';

    /// <summary>The first boundary between characters at or after <paramref name="index"/>, walking from a boundary.</summary>
    public static int NextAfter(string text, int boundary, int index)
    {
        while (boundary < index && boundary < text.Length)
            boundary = Next(text, boundary);
        return boundary;
    }

    /// <summary>Replaces what can't be drawn, unit for unit, so that every index keeps its meaning.</summary>
    public static string Printable(string text) => string.Create(text.Length, text, static (output, input) =>
    {
        for (var i = 0; i < input.Length; i++)
        {
            var paired = char.IsSurrogatePair(input, i) || (i > 0 && char.IsSurrogatePair(input, i - 1));
            output[i] = input[i] switch
            {
                '\n' or '\u2028' or '\u2029' => '\n',
                '\t' => ' ',
                var unit when char.IsControl(unit) => ZeroWidthSpace,
                var unit when char.IsSurrogate(unit) && !paired => '\uFFFD',
                var unit => unit,
            };
        }
    });

    /// <summary>
    /// A paragraph that mixes directions follows the language: its first word may well be a name in the other script.
    /// </summary>
    public static bool ReadsRightToLeft(ReadOnlySpan<char> paragraph, TextLanguage language)
    {
        bool leftToRight = false, rightToLeft = false;
        foreach (var rune in paragraph.EnumerateRunes())
        {
            if (!Rune.IsLetter(rune))
                continue;
            if (Fonts.IsArabic(rune.Value) || rune.Value is >= 0x590 and <= 0x7FF)
                rightToLeft = true;
            else
                leftToRight = true;
        }

        return rightToLeft && (!leftToRight || language == TextLanguage.Arabic);
    }
}
