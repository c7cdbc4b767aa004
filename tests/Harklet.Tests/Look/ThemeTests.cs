/*
 * Holds the theme's colours to the least contrasts that Contrast sets, first as plain pairs of
 * text and ground, then on live buttons whose face is read after each pointer gesture.
 */
using Harklet.Look;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class ThemeTests
{
    [Fact]
    public void Every_text_colour_can_be_read_on_its_grounds()
    {
        // Checks the measure itself first: black on white gives (1 + 0.05) / (0 + 0.05) = 21, the
        // highest ratio there is, and so the upper bound below.
        Assert.Equal(21, Contrast.Between(Colour.Black, Colour.White), 3);
        Colour[] sheets = [Theme.Paper, Theme.White];
        Colour[] tints = [Theme.Sky, Theme.Cream, Theme.Mist];
        // The three dark colours must be readable on all five grounds, the four bright ones only
        // on the two sheets: 15 + 8 = 23 pairs.
        var pairs = Pairs([Theme.Ink, Theme.Navy, Theme.Slate], [.. sheets, .. tints])
            .Concat(Pairs([Theme.Leaf, Theme.Amber, Theme.Coral, Theme.Maroon], sheets));

        Assert.All(pairs, pair => Assert.InRange(Contrast.Between(pair.Text, pair.Ground), Contrast.LeastForText, 21));
        Assert.InRange(Contrast.Between(Theme.Outline, Theme.Paper), Contrast.LeastForShapes, 21);

        static IEnumerable<(Colour Text, Colour Ground)> Pairs(Colour[] texts, Colour[] grounds) =>
            texts.SelectMany(_ => grounds, (text, ground) => (text, ground));
    }

    [Fact]
    public void A_button_can_be_read_at_rest_pointed_at_and_pressed()
    {
        foreach (var look in (ButtonLook[])[Theme.Primary, Theme.Secondary, Theme.Sunny, Theme.Danger])
        {
            // A new host for each look, since the last gesture leaves the pointer down.
            using var host = new ThemedHost();
            host.Show(new Node("Screen", new Canvas(),
                Kit.Button("Button", null, look: look).With(Place.Centre(100, 40)).Grab(out Panel face)));
            // The gestures build on one another: at rest, then pointed at, then pressed without a
            // release. Their order matters.
            foreach (var gesture in (Action<Vector2>[])[_ => { }, host.PointerMove, host.PointerDown])
            {
                gesture(host.Stage.Screen.Size / 2);
                Assert.InRange(Contrast.Between(look.Content, face.Colour), Contrast.LeastForText, 21);
            }
        }
    }
}
