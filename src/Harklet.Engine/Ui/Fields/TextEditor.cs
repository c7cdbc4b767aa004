using System.Globalization;
using System.Text;

namespace Harklet.Engine;

/// <summary>A text with a caret and a selection, both always on the boundaries of whole characters.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Anchor { get; private set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[Start..End];

    public void Reset(string text) => (Text, Caret, Anchor) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = Characters.Floor(Text, index);
        if (!selecting)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void SelectWordAt(int index)
    {
        var inWord = index < Text.Length && IsInWord(index);
        Caret = inWord ? Skip(index, forwards: true, inWord: true) : index;
        Anchor = Skip(index, forwards: false, inWord: true);
    }

    /// <summary>Replaces the selection with as many whole characters as <paramref name="maxLength"/> allows (0: all).</summary>
    public void Replace(string text, int maxLength = 0)
    {
        if (maxLength > 0)
            text = text[..Characters.Floor(text, maxLength - (Text.Length - (End - Start)))];
        Text = string.Concat(Text.AsSpan(0, Start), text, Text.AsSpan(End));
        Caret = Anchor = Start + text.Length;
    }

    /// <summary>The index one character or one word from the caret.</summary>
    public int Step(bool forwards, bool byWord) => byWord
        ? Skip(Skip(Caret, forwards, inWord: false), forwards, inWord: true)
        : forwards ? Characters.Next(Text, Caret) : Characters.Previous(Text, Caret);

    private int Skip(int index, bool forwards, bool inWord)
    {
        while (forwards ? index < Text.Length : index > 0)
        {
            var next = forwards ? Characters.Next(Text, index) : Characters.Previous(Text, index);
            if (IsInWord(Math.Min(index, next)) != inWord)
                break;
            index = next;
        }

        return index;
    }

    private bool IsInWord(int index) =>
        Rune.TryGetRuneAt(Text, index, out var rune)
        && (Rune.IsLetterOrDigit(rune) || rune.Value is '\'' or '’'
            || Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherSymbol);
}
