namespace Harklet.HearingTests;

/// <summary>The canvas of an <see cref="ExitGate"/>. Its zone is the top left corner, in every language.</summary>
public static class ExitGateTemplate
{
    /// <summary>Over a game's curtains and panels, so that the adult can leave from those too.</summary>
    public const int SortingOrder = 50;
    private const float ZoneSize = 90;
    private const float MenuButtonSize = 44;

    public static Node Build()
    {
        var zone = new Node("Menu Zone", Place.At(Anchor.TopLeft, ZoneSize, ZoneSize), new HitArea());
        // Beside the zone, where one tap too many does not land on it.
        var menu = Kit.IconButton("Gate Menu Button", "menu", look: Theme.Secondary, size: MenuButtonSize)
            .With(Place.At(Anchor.TopLeft, MenuButtonSize, MenuButtonSize, ZoneSize, -Theme.Space));
        var left = Kit.Button("Gate Left Button", null, look: Theme.Secondary);
        var middle = Kit.Button("Gate Middle Button", null, look: Theme.Secondary);
        var right = Kit.Button("Gate Right Button", null, icon: "forward");
        var face = right.RequireInChildren<Panel>().Node.With(new Gradient { Bottom = Theme.Mist });
        var card = Kit.DialogCard("lock",
            Kit.Text("T_ACTIVITY_TITLE"),
            Kit.Value("Prompt").Grab(out Label prompt),
            Kit.Row(
                Kit.Value("Code", Theme.Heading).Flexible().Grab(out Label code),
                Kit.Field("Code Field").Sized(width: 120).Grab(out TextField field)),
            Kit.Actions(left, middle, right)).Named("Exit Card");
        // The child cannot answer through the card, so trials that went on behind it would all count as misses.
        var fade = Kit.Curtain("Gate Fade").With(new TimeHold());
        var debug = Kit.Value("Gate Debug", Theme.Caption).With(Place.Top(Theme.Margin));
        var gate = new ExitGate
        {
            exitGateCard = card.Hidden(),
            fade = fade.Hidden(),
            menuZone = zone,
            menuButton = menu.Hidden().Require<Button>(),
            randomNumbers = code,
            numberInput = field,
            quitButton = right.Require<Button>(),
            quitButtonComponent = face,
            promptText = prompt,
            leftButtonText = left.RequireInChildren<Label>(),
            middleButtonText = middle.RequireInChildren<Label>(),
            rightButtonText = right.RequireInChildren<Label>(),
            debug = debug.Require<Label>(),
            leftButton = left.Require<Button>(),
            middleButton = middle.Require<Button>(),
            rightButton = right.Require<Button>(),
        };
        Wire(gate);
        return new Node("Exit Gate", new Canvas { SortingOrder = SortingOrder }, gate, zone, menu, fade, card, debug);
    }

    private static void Wire(ExitGate gate)
    {
        gate.menuButton.Bound = gate.SetDefaults;
        var field = gate.numberInput;
        (field.DigitsOnly, field.Align, field.Size) = (true, TextAlign.Centre, Theme.Heading.Size);
        field.Changed += _ => gate.CheckInput();
        field.Submitted += _ =>
        {
            if (gate.isCorrectSequence())
                gate.quitButton.Press();
        };
    }
}
