/*
 * Shows one themed screen crowded with faulty specimens and checks what ScreenInspector says of
 * them against a list of telling words. Findings are matched by position, so the scene, the list
 * and the order of the inspector's checks have to change together.
 */
using Harklet.Look;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class ScreenInspectorTests
{
    [Fact]
    public void Each_kind_of_flaw_is_found()
    {
        using var host = new ThemedHost();
        // Places are part of the test: a specimen moved near another could add a finding of its
        // own. The cards Under and Over are 100 wide and only 5 apart, so they nearly coincide.
        host.Show(new Node("Screen", new Canvas(),
            Text("Too many words for it").With(Place.Centre(60, 18, y: 200)),
            Kit.Line("Text", text: "Too many words for it").With(Place.Centre(60, 18, y: 150)),
            Text("Unbreakable").With(Place.Centre(50, 40, y: 100)),
            Text("\u0378").With(Place.Centre(60, 18, y: 50)),
            Text("Away").With(Place.Centre(60, 18, x: 400)),
            Kit.Popup("Card", Text("Pale", Theme.Body.In(Theme.Sunshine)), Text("Beside").Floating(Place.Centre(60, 18, x: 300))),
            Kit.IconButton("Tiny", "close").With(Place.Centre(20, 20, y: -100)),
            Text("Under").With(Place.Centre(60, 18, y: -100)),
            new Node("Slit", Place.Centre(20, 18, y: -150), new Mask(), Text("Masked").With(Place.Centre(60, 18))),
            Kit.Tile("Row", null, new Row(), Text("Two lines in a row")).With(Place.Centre(70, 40, x: -300, y: 150)),
            Text("Small", Theme.Body with { Size = 9 }).With(Place.Centre(60, 18, x: -300, y: 50)),
            Kit.Card("Under").With(Place.Centre(100, 80, x: -300, y: -100)),
            Kit.Card("Over").With(Place.Centre(100, 80, x: -295, y: -100)),
            Kit.Curtain("Question", Kit.Popup("Card", Text("Go on?"), Kit.Actions(Kit.Button("Go", null))))));

        string[] expected =
        [
            "overflows", "cut short", "mid-word", "no font", "too faint", "more than one line of its row",
            "too small to read", "no icon", "off its middle", "almost one on the other",
            "off the screen", "sticks out", "clipped", "overlaps", "too small to press",
        ];
        // Assert.Collection hands the first flaw to the first check and so on, and fails unless
        // there are exactly fifteen. Each check looks for a fragment, so the rest of a message may
        // change freely.
        Assert.Collection(new ScreenInspector(host.Stage).Flaws(checkTargets: true),
            [.. expected.Select(words => (Action<string>)(flaw => Assert.Contains(words, flaw)))]);

        static Node Text(string text, TextLook? look = null) => Kit.Value("Text", look, text);
    }
}
