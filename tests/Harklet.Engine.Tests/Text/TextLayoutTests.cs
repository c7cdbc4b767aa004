/*
 * Checks the text engine from markup to pixels: parsing and escaping, glyph coverage, reading
 * direction, carets, wrapping and drawing. Most tests lay text out through Set, at size 16 with
 * the Noto families, and then ask the layout for carets, sizes or flags. Where only the picture
 * can tell, Ink draws the layout into a small bitmap and sums its alpha by column, so that weight,
 * glyph shape and alignment become numbers to compare.
 */
using SkiaSharp;
using Harklet.Headless;

namespace Harklet.Engine.Tests;

public sealed class TextLayoutTests
{
    /// <summary>
    /// The 200 matches the width of the bitmap in Ink, so right-aligned text ends at the last
    /// columns.
    /// </summary>
    private static readonly TextBox Box = new(0, 0, 200);

    [Theory]
    [InlineData("a <b>b <color=#ff0000>c</color></b> <color=navy >d</color>", "a b c d")]
    [InlineData("1 < 2 > 0 <name> <color=#12>x</color></b> <", "1 < 2 > 0 <name> <color=#12>x</color></b> <")]
    public void Known_tags_go_and_the_rest_is_literal(string markup, string shown) =>
        Assert.Equal(shown, Markup.Parse(markup).Text);

    [Fact]
    public void An_escaped_value_shows_as_typed_and_cannot_end_the_tag_around_it()
    {
        const string Typed = "</b><color=red><lt>Ann";
        var text = Markup.Parse($"<b>{Markup.Escape(Typed)}</b>");
        Assert.Equal(Typed, text.Text);
        // The last typed character is still bold and has no colour, so neither the closing tag nor
        // the colour tag inside the value took effect.
        Assert.True(text.SpanAt(Typed.Length - 1) is { Bold: true, Colour: null });
    }

    [Theory]
    [InlineData("Señor", Face.Text, TextLanguage.Latin)]
    [InlineData("Señor", Face.Heading, TextLanguage.Latin)]
    [InlineData("فحص السمع", Face.Heading, TextLanguage.Arabic)]
    [InlineData("听力筛查", Face.Heading, TextLanguage.SimplifiedChinese)]
    [InlineData("聽力篩查", Face.Text, TextLanguage.TraditionalChinese)]
    public void Every_script_has_its_glyphs_and_a_heavier_bold(string text, Face face, TextLanguage language)
    {
        var regular = TextLayout.Create(StyledText.Plain(text), new(30, face, false, language, TestTypography.Noto));
        // Reusing the regular layout's style, whose bold is off, leaves the markup as the only
        // source of the extra weight.
        var bold = TextLayout.Create(Markup.Parse($"<b>{text}</b>"), regular.Style);
        Assert.False(regular.HasMissingGlyph);
        Assert.True(Ink(bold).Sum() > Ink(regular).Sum() * 1.15);
    }

    [Fact]
    public void Chinese_takes_the_forms_of_its_language() => Assert.NotEqual(
        Ink(Set("骨", TextLanguage.SimplifiedChinese)), Ink(Set("骨", TextLanguage.TraditionalChinese)));

    [Fact]
    public void A_character_that_no_font_has_is_reported()
    {
        Assert.True(Set("a\U0010FFF0").HasMissingGlyph);
        // Control characters, a lone surrogate and joined emoji must not count as missing, though
        // some of them have nothing to show.
        Assert.False(Set("a\r\n\t\0\ud800 ✓ ❤️ 👩‍👩‍👧").HasMissingGlyph);
    }

    /// <summary>
    /// Mixed text follows the language, but text in one script keeps its own direction: the address
    /// runs left to right even in Arabic, and the Arabic name with its exclamation mark runs right
    /// to left even in Latin.
    /// </summary>
    [Theory]
    [InlineData("Harklet جاهز", TextLanguage.Arabic, true)]
    [InlineData("ann@school.example", TextLanguage.Arabic, false)]
    [InlineData("ليلى is ready", TextLanguage.Latin, false)]
    [InlineData("ليلى!", TextLanguage.Latin, true)]
    public void Mixed_text_reads_in_the_direction_of_the_language(string text, TextLanguage language, bool rightToLeft)
    {
        var layout = Set(text, language);
        Assert.Equal(rightToLeft, layout.CaretAt(text.Length, Box).Left < layout.CaretAt(1, Box).Left);
        var ink = Ink(layout);
        // The side follows the language alone: Arabic leaves the first 20 columns empty and inks
        // the last 20, even for the address that runs left to right.
        Assert.Equal(language == TextLanguage.Arabic, ink[..20].Sum() == 0 && ink[^20..].Sum() > 0);
    }

    [Fact]
    public void Each_caret_is_found_again_at_its_own_place()
    {
        const string Text = "Put the headphones on 😀 and\n\nlisten 听力\nفحص السمع\n";
        var layout = Set(Text, width: 150);
        // Stepping with Characters.Next keeps the index on character starts; the emoji takes two
        // chars, and a caret between them could not be found again.
        for (var index = 0; index < Text.Length; index = Characters.Next(Text, index))
        {
            var caret = layout.CaretAt(index, Box);
            Assert.Equal(index, layout.IndexAt(new(caret.Left, caret.MidY), Box));
        }
    }

    /// <summary>
    /// The seed fixes the whole case, so a failure can be repeated. Seed 17 joins 3 pieces, takes
    /// language 1 and allows 2 lines; seed 0 gives an empty text without a line limit, which must
    /// still have one line.
    /// </summary>
    [Fact]
    public void Any_text_wraps_and_is_cut_to_its_width_on_any_thread() => Parallel.For(0, 400, seed =>
    {
        // Includes halves of surrogate pairs, direction controls, a lone combining mark and a run
        // of W that is wider than the 90 allowed.
        string[] pieces =
        [
            "word", " ", "  ", "\n", "\r", "\t", "\0", "\ud83d", "\udc00", "👩‍👩‍👧", "🇦🇺", "e\u0301", "\u0301",
            "السَّمع", "لا", "听力。", "\u202E", "\u2067", "\u200D", "\u2028", "(", "12", new string('W', 30),
        ];
        var text = string.Concat(new Random(seed).GetItems(pieces, seed % 14));
        var layout = Set(text, (TextLanguage)(seed % 4), width: 90, maxLines: seed % 3);
        Assert.True(layout.Width < 90.1f, $"{layout.Width} wide: {System.Text.Json.JsonSerializer.Serialize(text)}");
        Assert.InRange(layout.LineCount, 1, seed % 3 == 0 ? int.MaxValue : seed % 3);
        Assert.InRange(layout.IndexAt(new(40, 30), Box), 0, text.Length + 1);
        Assert.True(float.IsFinite(layout.CaretAt(text.Length, Box).Left));
        // Nothing fits in a width of zero; the layout must still be made and drawn without
        // throwing.
        Ink(Set(text, width: 0));
    });

    [Theory]
    [InlineData(TextLanguage.Latin, "Put the headphones on, and listen for the tone. ")]
    [InlineData(TextLanguage.Latin, "W")]
    [InlineData(TextLanguage.Arabic, "ضع السماعات واستمع إلى الصوت 42. ")]
    public void A_long_paragraph_wraps_a_window_at_a_time_as_it_would_whole(TextLanguage language, string words)
    {
        // The 48-character sentence is repeated 62 times, so the paragraph spans many windows of
        // 100. The 500 W after the blank line have no space to break at.
        var text = StyledText.Plain($"Short\n{string.Concat(Enumerable.Repeat(words, 3000 / words.Length))}\n\n{new string('W', 500)} end");
        var style = new TextStyle(16, Language: language, Typography: TestTypography.Noto);
        // An unlimited window takes each paragraph in one go and serves as the reference.
        var whole = Typesetter.Set(text, style, 150, window: int.MaxValue);
        var windowed = Typesetter.Set(text, style, 150, window: 100);

        Assert.True(whole.Length > 40);
        Assert.Equal(Lines(whole), Lines(windowed));

        // Widths are rounded because sums of floats may differ slightly between the two ways,
        // while line starts, ends and run counts must match exactly.
        static IEnumerable<(int, int, float, int, float)> Lines(TextLine[] lines) => lines.Select(line =>
            (line.Start, line.End, MathF.Round(line.Width, 1), line.Runs.Length, MathF.Round(line.Cells.Sum(cell => cell.After))));
    }

    [Fact]
    public void Fading_a_text_allocates_nothing()
    {
        var layout = TextLayout.Create(Markup.Parse("One <color=red>two</color> ثلاثة"), new(20));
        using var surface = SKSurface.Create(new SKImageInfo(200, 50));
        var canvas = surface.Canvas;
        // Draws once before measuring, so that what the first draw sets up is not counted as
        // garbage.
        layout.Draw(canvas, Box, Colour.Black);
        var i = 0;
        var garbage = Garbage.Over(() => layout.Draw(canvas, Box, Colour.Black.WithAlpha(i++ % 20 / 20f)));
        Assert.False(garbage.Allocates, garbage.ToString());
    }

    private static TextLayout Set(
        string text, TextLanguage language = TextLanguage.Latin, float width = float.PositiveInfinity, int maxLines = 0) =>
        TextLayout.Create(StyledText.Plain(text), new(16, Language: language, Typography: TestTypography.Noto), width, maxLines);

    /// <summary>How much ink each column of pixels gets.</summary>
    private static int[] Ink(TextLayout layout)
    {
        using var bitmap = new SKBitmap(200, 50);
        using var canvas = new SKCanvas(bitmap);
        // Starts from transparent pixels, so the alpha summed below comes from the text alone.
        canvas.Clear();
        layout.Draw(canvas, Box, Colour.Black);
        var pixels = bitmap.Pixels;
        return [.. Enumerable.Range(0, 200).Select(x => Enumerable.Range(0, 50).Sum(y => pixels[y * 200 + x].Alpha))];
    }
}
