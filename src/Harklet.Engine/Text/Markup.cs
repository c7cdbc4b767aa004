/*
 * Turns a string with tags into plain text and a list of spans, each giving the look from its
 * start up to the next. Read walks the string once, and Apply tries each bracketed piece as a tag,
 * changing the bold depth or the colour stack, from which Read then records a span. What Apply
 * refuses stays in the text as typed.
 */
using System.Globalization;
using System.Text;

namespace Harklet.Engine;

/// <summary>Rich text: <c>b</c> and <c>color=…</c> tags, and <c>lt</c> for a less-than sign. Anything else is literal.</summary>
public sealed class Markup
{
    private const string ColourPrefix = "color=";

    private readonly StringBuilder _text = new();
    private readonly List<TextSpan> _spans = [];
    private readonly Stack<Colour> _colours = new();
    private int _boldDepth;

    private Markup()
    {
    }

    /// <summary>Makes a typed or downloaded value safe to put inside a rich text.</summary>
    public static string Escape(string? value) => value?.Replace("<", "<lt>", StringComparison.Ordinal) ?? "";

    public static StyledText Parse(string markup) => markup.Contains('<') ? new Markup().Read(markup) : StyledText.Plain(markup);

    private StyledText Read(ReadOnlySpan<char> rest)
    {
        while (!rest.IsEmpty)
        {
            var close = rest[0] == '<' ? rest.IndexOf('>') : -1;
            // On a refusal only the less-than sign is taken as text, so in "a < b <b>c" the piece
            // " b <b" fails and the later tag is still found.
            if (close > 0 && Apply(rest[1..close]))
            {
                // Several spans may share a start, as in "<b><color=red>x"; the lookup takes the
                // last of them, which holds the state after both tags.
                _spans.Add(new(_text.Length, _boldDepth > 0, _colours.TryPeek(out var colour) ? colour : null));
                rest = rest[(close + 1)..];
            }
            else
            {
                _text.Append(rest[0]);
                rest = rest[1..];
            }
        }

        return new(_text.ToString(), [.. _spans]);
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "lt":
                _text.Append('<');
                return true;
            case "b":
                _boldDepth++;
                return true;
            case "/b" when _boldDepth > 0:
                _boldDepth--;
                return true;
            case "/color":
                // With no colour open this is false, so a stray closing tag shows as text.
                return _colours.TryPop(out _);
            case var _ when tag.StartsWith(ColourPrefix) && ReadColour(tag[ColourPrefix.Length..].Trim(" \"")) is { } colour:
                _colours.Push(colour);
                return true;
            default:
                return false;
        }
    }

    private static Colour? ReadColour(ReadOnlySpan<char> value)
    {
        if (value is not ['#', .. var digits])
        {
            var named = System.Drawing.Color.FromName(value.ToString());
            return named.IsKnownColor ? Colour.FromRgb((uint)named.ToArgb()) : null;
        }

        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var number))
            return null;
        // Eight digits end in the alpha: #FF000080 gives the colour FF0000 and 128 / 255, about
        // 0.5. Other lengths, such as #FFF, are refused.
        return digits.Length switch
        {
            6 => Colour.FromRgb(number),
            8 => Colour.FromRgb(number >> 8).WithAlpha((number & 0xFF) / 255f),
            _ => null,
        };
    }
}
