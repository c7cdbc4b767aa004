namespace Harklet.HearingTests;

/// <summary>What every game has above its world. Each part brings its own canvas; the answer panels are on order 0.</summary>
public static class GameParts
{
    private const int CurtainOrder = 2;
    private const int PanelOrder = 3;
    private const int MenuOrder = 4;
    private const int FadeOrder = 5;

    // Opacity a second: a page turns in 0.4 s.
    private const float FadeSpeed = 2.5f;

    /// <summary>
    /// Carries the scene's <see cref="UIFadeIn"/>, which covers or clears the scene at this much a second: the book's
    /// endpaper, so that a scene opens from it and closes to it, and the next one loads under it.
    /// </summary>
    public static Node Fade() => new("Fade", new Canvas { SortingOrder = FadeOrder },
        new Image(Art.Of("scenery/endpaper")) { Fit = PictureFit.Cover }, new UIFadeIn { speed = FadeSpeed });

    /// <summary>
    /// Takes the pointer while the next scene loads. The fade is what hides the scene: a cover of its own would blank one
    /// that is still fading.
    /// </summary>
    public static Node LoadingCurtain() =>
        new Node("Loading Curtain", new Canvas { SortingOrder = FadeOrder }, new Panel { Colour = Colour.Clear, BlocksPointer = true })
            .Hidden();

    /// <summary>Dims the game and asks, without a word to read, for listening.</summary>
    public static Node PauseCurtain() => Kit.Curtain("Pause Curtain", new Canvas { SortingOrder = CurtainOrder },
        new Node("Disc", Place.Centre(230, 230), new Panel { Colour = Theme.Paper, Radius = 115 },
            new Shadow { Colour = Theme.Shade },
            Kit.Picture("characters/wrenna-whole").With(Place.Fill(36)),
            Kit.Badge("ear", Theme.Ink, Theme.Sunshine, 72).With(Place.At(Anchor.TopRight, 72, 72))).Hidden().As(out var sign),
        new PauseSign(sign)).Hidden();

    /// <summary>
    /// A hidden dialog for the adult, over a curtain of the scene's. Its text is a direct child, named by its key.
    /// </summary>
    public static Node Warning(string name, string titleKey, string detailKey, params ReadOnlySpan<INodePart?> buttons) =>
        Kit.DialogCard("adult", Kit.Text(titleKey), Kit.Text(detailKey), Kit.Actions(QuitButton()).With(buttons))
            .Named(name).Hidden();

    /// <summary>The canvas for a scene's <see cref="Warning"/> cards.</summary>
    public static Node Warnings(params ReadOnlySpan<INodePart?> parts) =>
        new Node("Warnings", new Canvas { SortingOrder = PanelOrder }).With(parts);

    /// <summary>The way out that a warning offers: the exit gate's card, or the end of a demonstration.</summary>
    private static Node QuitButton() => Kit.Button("Button Quit", "T_TRIAL_2", () =>
    {
        if (DynamicSceneLoader.trialRun)
            DynamicSceneLoader.Instance.finishTrial();
        else
            Stage.Current.Find<ExitGate>()!.SetDefaults();
    }, Theme.Quiet);

    /// <summary>The menu button and its dialog, which show only in a demonstration.</summary>
    public static Node DemonstrationMenu()
    {
        const float size = Theme.ControlHeight + Theme.Gap;
        var menu = Kit.IconButton("Demonstration Menu", "menu", look: Theme.Secondary, size: size)
            .With(Place.At(Anchor.TopRight, size, size, -Theme.Space, -Theme.Space)).Grab(out Button open);
        var dialog = Kit.Dialog("Demonstration Dialog",
            Kit.Text("T_TRIAL_END_QUESTION", Theme.Title),
            Kit.Actions(
                Kit.Button("Keep Playing", "T_TRIAL_KEEP_PLAYING", look: Theme.Secondary).Grab(out Button stay),
                Kit.Button("End Demonstration", "T_TRIAL_END").Grab(out Button end)));
        var controller = new TrialUIController { dialog = dialog, menuButton = menu };
        (open.Bound, stay.Bound, end.Bound) = (controller.openDialog, controller.closeDialog, controller.Quit);
        return new Node("Demonstration", new Canvas { SortingOrder = MenuOrder }, controller, menu, dialog);
    }
}
