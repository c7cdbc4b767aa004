using Harklet.Look;
using SkiaSharp;

namespace Harklet.Tools;

/// <summary>Laying out a text as long as a hostile portal might send, wrapped at the width of the results' report.</summary>
internal static class TextRow
{
    private const float Width = 700;
    private const int Mebibyte = 1 << 20;
    private const int Times = 3;
    private const string Sentence = "Your child heard the words clearly in both ears and did well in noise.#";

    public static IEnumerable<Figure> Measure()
    {
        var style = new TextStyle(Theme.Lead.Size, Theme.Lead.Face, Language: TextLanguage.Latin, Typography: Theme.Typography);
        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans"), style.Size);

        // The first long text also compiles the code and fills the fonts' caches.
        TextLayout.Create(StyledText.Plain(Report(Mebibyte)), style, Width);
        foreach (var (mebibytes, target) in ((int, double)[])[(1, 250), (4, 1000)])
        {
            var text = Report(mebibytes * Mebibyte);
            var floor = (Timings.MedianOf(Times, () => font.MeasureText(text)), "the width of its glyphs, unshaped, in one line");
            var time = Timings.MedianOf(Times, () => TextLayout.Create(StyledText.Plain(text), style, Width));
            yield return new($"lay out a text of {mebibytes} MiB", time, "ms", target) { Floor = floor };
        }
    }

    // Sentences, some of them run together into paragraphs as long as the whole text.
    private static string Report(int length)
    {
        var text = string.Concat(Enumerable.Repeat(Sentence, length / Sentence.Length + 1))[..length];
        var half = text.Length / 2;
        return string.Concat(text[..half].Replace('#', '\n'), text[half..].Replace('#', ' '));
    }
}
