/*
 * Tests the text field as a user meets it: editing keys, mouse, clipboard, passwords, filters,
 * composed input, focus and the blinking caret. Show puts a field on a canvas, clicks it to give
 * it the focus and only then sets its text; Perform then plays a string of steps through the host.
 * The tests judge by the field's text, by its events, or by the desktop's clipboard, cursor and
 * text input, and two of them by drawing.
 */
using Harklet.Look;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class FieldTests : IDisposable
{
    private readonly ThemedHost _host = new();

    public void Dispose() => _host.Dispose();

    // Steps are keys (^ for Control, + for Shift), or text to type after a quote.
    [Theory]
    [InlineData("one two", "Left Left 'X", "one tXwo")]
    [InlineData("one two", "^Left Backspace Home Delete End '!", "netwo!")]
    [InlineData("one two", "^Backspace", "one ")]
    [InlineData("one two", "Home ^+Right ^X End ^V", " twoone")]
    [InlineData("one two", "+Left +Left Left 'X ^A ^C Right ^V", "one tXwoone tXwo")]
    [InlineData("a👩‍👩‍👧e\u0301", "Backspace Left Delete", "a")]
    [InlineData("ليلى", "Right 'X", "ليلXى")]
    [InlineData("", "Backspace Delete Left ^Right Up Down ^X 'a", "a")]
    public void Keys_edit_as_in_any_text_box(string start, string steps, string expected)
    {
        // The caret starts at the end of the text. In the second case ^Left goes before "two",
        // Backspace joins the words to "onetwo", Home and Delete leave "netwo", and End puts the
        // "!" last.
        var field = Show(start);
        Perform(steps);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_multi_line_field_takes_enter_and_moves_between_lines()
    {
        var field = Show("", lines: 3);
        // After the second Enter the caret is on an empty third line, so two Ups reach "ab", where
        // End and 1 give "ab1". Down and Home lead to the start of "cd", and ^End back to the
        // third line.
        Perform("'ab Enter 'cd Enter Up Up End '1 Down Home '2 ^End '3");
        Assert.Equal("ab1\n2cd\n3", field.Text);
    }

    [Fact]
    public void The_mouse_places_the_caret_and_selects()
    {
        var field = Show("one two three");
        var box = field.Node.Rect.ScreenBounds;
        var start = box.Centre with { X = box.Min.X + 4 };
        // 75 pixels in lies within "two", and the second click there selects the word, so the
        // typed 2 replaces it whole.
        var inTwo = start + new Vector2(75, 0);
        _host.Click(inTwo);
        _host.Click(inTwo);
        Assert.Equal(CursorShape.Text, _host.Desktop.Cursor);
        _host.Type("2");
        Assert.Equal("one 2 three", field.Text);

        // The drag ends far beyond the field and still selects up to the end of the text.
        _host.Drag(start, start + new Vector2(2000, 0));
        _host.Type("all");
        Assert.Equal("all", field.Text);
    }

    [Fact]
    public void A_long_text_scrolls_to_the_caret()
    {
        var field = Show(new string('m', 200));
        _host.Run(1);
        _host.Click(field.Node);
        _host.Type("X");
        // The click falls on the middle of the field. Had the text not scrolled to its end, X
        // would land among the first letters instead of the last twenty.
        Assert.InRange(field.Text.IndexOf('X'), 180, 199);
    }

    [Fact]
    public void A_password_neither_shows_nor_copies()
    {
        var field = Show("secret", password: true);
        Perform("^A ^C ^X");
        Assert.Equal(("secret", ""), (field.Text, _host.Desktop.Clipboard));
        using var first = _host.Screenshot();
        // Both texts have six letters, so equal pictures show that neither the letters nor their
        // widths can be seen. Selecting all again puts the field in the same state for both.
        field.Text = "WWWWWW";
        Perform("^A");
        using var second = _host.Screenshot();
        Assert.Equal(first.Bytes, second.Bytes);
    }

    [Fact]
    public void Typing_and_pasting_obey_the_filter_and_the_limit()
    {
        var field = Show("");
        (field.DigitsOnly, field.MaxLength) = (true, 4);
        // Digits of other scripts become plain ones: the paste yields 2, 0, 0, 1, and the limit
        // drops the 9 and then the typed 7. The refused x must not delete the selected text
        // either.
        _host.Desktop.Clipboard = "a٢ ０\r\n0-19";
        Perform("^V '7 ^A 'x");
        Assert.Equal("2001", field.Text);

        (field.DigitsOnly, field.Accepts) = (false, rune => rune.Value != '<');
        // The text is still selected, so this replaces it. The line break becomes a space, and the
        // emoji, two chars long, would take the three before it past the limit of 4, so it is left
        // out whole.
        _host.Type("<a\nb😀");
        Assert.Equal("a b", field.Text);
    }

    [Fact]
    public void A_composition_counts_only_once_it_is_committed()
    {
        var field = Show("");
        var heard = new List<string>();
        field.Changed += heard.Add;
        field.Submitted += text => heard.Add($"submitted {text}");
        // While a composition is open, Enter and Backspace neither submit nor announce anything,
        // yet the placeholder already makes way for it.
        _host.Stage.Input.Compose("ting");
        Perform("Enter Backspace");
        Assert.False(field.Placeholder!.Enabled);
        Perform("'听 Enter");
        // Setting the text that is already there announces nothing; clearing it does.
        field.Text = "听";
        field.Text = "";
        Assert.Equal(["听", "submitted 听", ""], heard);
        Assert.True(field.Placeholder.Enabled);
    }

    [Fact]
    public void Tab_selects_the_next_field_and_text_input_ends_with_the_focus()
    {
        var first = Show("a");
        var second = first.Node.Parent!.Add(Kit.Field("Second")).Require<TextField>();
        // Tab selects the whole of "old", so typing replaces it and does not add to it.
        second.Text = "old";
        Perform("Tab 'new");
        Assert.Equal(("a", "new", true), (first.Text, second.Text, _host.Desktop.TakesText));
        second.Node.SetActive(false);
        Assert.False(_host.Desktop.TakesText);
    }

    [Fact]
    public void A_caret_is_drawn_again_only_when_it_blinks()
    {
        Show("a");
        // Show ends with a drawing, so the count starts from a field with nothing left to draw.
        var drawings = 0;
        for (var frame = 0; frame < 120; frame++, _host.Step())
        {
            if (!_host.Stage.NeedsDrawing)
                continue;
            _host.Screenshot().Dispose();
            drawings++;
        }

        Assert.InRange(drawings, 3, 4);
    }

    private TextField Show(string text, int lines = 1, bool password = false)
    {
        var form = Kit.Column(Place.Centre(200, 200), Kit.Field("Field", null, lines, password).Grab(out TextField field));
        _host.Show(new Node("Canvas", new Canvas(), form));
        _host.Click("Field");
        // Set after the click, so that the caret stands at the end of the text and not where the
        // mouse fell.
        field.Text = text;
        _host.Screenshot().Dispose();
        return field;
    }

    private void Perform(string steps)
    {
        foreach (var step in steps.Split(' '))
        {
            // "^+Right" gives Control and Shift with the key Right. Steps are parted at single
            // spaces, so typed text cannot hold a space, and a doubled space would make an empty
            // step, on which step[0] throws.
            var modifiers = (step.Contains('^') ? KeyModifiers.Control : 0) | (step.Contains('+') ? KeyModifiers.Shift : 0);
            if (step[0] == '\'')
                _host.Type(step[1..]);
            else
                _host.PressKey(Enum.Parse<Key>(step.TrimStart('^', '+')), modifiers);
        }
    }
}
