using Harklet.HearingTests;

namespace Harklet.Screens;

/// <summary>The officer thanks the child, among the animals that are home again.</summary>
public static class GameFinishedScene
{
    // The level of the spoken introduction that the child heard first.
    private const float VoiceVolume = 0.2f;

    public static Node Build(LanguageCode language)
    {
        var message = new MessageController
        {
            returnDevice = language.Story("return-device"),
            policeWoman_sessionFinish = Cast.Officer().At(-0.2f, 0, 8.4f).Scaled(0.85f),
            goToResultsButton = ResultsButton().Grab(out Button button),
            loadingCamera = GameParts.LoadingCurtain(),
        };
        button.Bound = message.goToResults;

        return new Node("Game Finished",
            Backdrops.Meadow(),
            Backdrops.MeadowProp("barn", -5.5f, 13, 1.1f),
            Backdrops.MeadowProp("tree-2", -1.5f, 13),
            Backdrops.MeadowProp("hut", 5.5f, 13),
            Backdrops.MeadowProp("tree-1", 9.5f, 13),
            Backdrops.MeadowProp("tree-3", -10, 13),
            // Apart, and whole, from 4:3 to 21:9: the two tall ones at the back, over the heads of those in front.
            Animal("Giraffe", 5.1f, 12.3f),
            Animal("Zebra", -4.2f, 13),
            Animal("Penguin", 2.3f, 9.6f),
            Cast.Wrenna().At(-2.6f, 0, 8).Scaled(Cast.WrennaScale),
            message.policeWoman_sessionFinish,
            new Node("Controls", new Canvas(), message.goToResultsButton),
            GameParts.Fade(),
            message.loadingCamera,
            new Node("UIController", new AudioSource { Volume = VoiceVolume }, message));
    }

    // At the right in every language: the meadow is not mirrored, and the penguin stands at its left.
    private static Node ResultsButton() => Kit.Button("Button Results", "T_FINISHED_CONTINUE", icon: "forward").With(
        Place.At(Anchor.BottomRight, 0, Theme.ControlHeight + Theme.Gap, -Theme.Margin, Theme.Margin),
        new ContentFitter { FitsWidth = true, FitsHeight = false });

    private static Node Animal(string name, float x, float depth)
    {
        var size = Cast.AnimalScale(name);
        return new Node(name, new SpriteRenderer(Stage.Current.Assets.Picture($"animals/{name}")) { Pivot = Anchor.Bottom },
            new SinusoidalMove { speed = 3 + size, amplitudeX = 0, amplitudeY = 0.15f }).At(x, 0, depth).Scaled(size);
    }
}
