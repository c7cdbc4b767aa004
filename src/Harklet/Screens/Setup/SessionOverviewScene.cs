using Harklet.HearingTests;

namespace Harklet.Screens;

public static class SessionOverviewScene
{
    private const float StatusWidth = 240;
    private const float MarkSize = 26;

    public static Node Build()
    {
        SessionOverview hub = null!;
        var player = new Step("Button_player", "child", "T_HUB_PLAYER", "T_HUB_PLAYER_DETAIL", () => hub.goToStep("PlayerList"));
        var supervisor = new Step("Button_supervisor", "headphones", "T_HUB_SUPERVISOR", "T_HUB_SUPERVISOR_DETAIL",
            () => hub.supervisorSetupHandler());
        supervisor.Detail.MaxLines = 2;

        var overview = Kit.Page("Overview",
            Kit.Header(Kit.BackButton(() => hub.backToMainMenu()), Kit.Text("T_HUB_TITLE", Theme.Title)),
            Kit.Column(Theme.Gap, player.Node, supervisor.Node, NoiseRow(() => hub.goToStep("NoiseCheck"))).Flexible(),
            Kit.Actions(Kit.Button("Button Proceed", null, () => hub.goToStep("SessionSetup"), icon: "forward")
                .Grab(out Button proceed).Grab(out Label proceedLabel)));

        hub = new SessionOverview
        {
            playerSetupTick = player.Tick,
            playerSetupCross = player.Cross,
            playerCompleteText = player.Detail,
            playerCompleteText_button = player.Value,
            supervisorSetupTick = supervisor.Tick,
            supervisorSetupCross = supervisor.Cross,
            supervisorCompleteText = supervisor.Detail,
            supervisorCompleteText_button = supervisor.Value,
            proceedToSessionSetupButton = proceed,
            proceedToSessionSetupButtonLabel = proceedLabel,
            panelOverview = overview,
            panelSupervisor = Review(
                () => hub.CloseReview(), () => hub.goToStep("SupervisorSetup"), () => hub.comeBackToSessionOverview()),
            supervisorWarning = Warning(() => hub.closeWarning()),
        };
        return Kit.Screen("_SessionOverview", hub, overview, hub.panelSupervisor, hub.supervisorWarning);
    }

    private static Node NoiseRow(Action open)
    {
        var verdict = Session.Instance.backgroundNoiseDb is { } mean ? NoiseVerdict.Of(mean) : null;
        return Row("Button_noise", "microphone", "T_HUB_NOISE", "T_HUB_NOISE_DETAIL", open,
            verdict is null ? Kit.Text("T_SETUP_OPTIONAL", Theme.Body.In(Theme.Slate)) : Kit.Text(verdict.TitleKey, Theme.Strong),
            verdict?.Badge(MarkSize));
    }

    private static Node Row(string name, string icon, string titleKey, string promptKey, Action open, params Node?[] status) =>
        Kit.Tile(name, open, new Row { Padding = new(Theme.Space, Theme.Gap), Spacing = Theme.Space },
                Kit.Badge(icon, Theme.Navy, Theme.Sky, Theme.ControlHeight + Theme.Gap),
                Kit.Column(0, Kit.Text(titleKey, Theme.Heading), Kit.Text(promptKey, Theme.Body.In(Theme.Slate))).Flexible())
            .With(status).With(Kit.PointingIcon("forward", Theme.Slate)).Flexible();

    private static Node Review(Action back, Action redo, Action reuse)
    {
        List<Label> values = [];
        return Kit.Page("Review",
            Kit.Header(Kit.BackButton(back), Kit.Text("T_HUB_REVIEW_TITLE", Theme.Title)),
            Kit.Illustrated("characters/adult-headphones",
                new Node("Facts", new Grid { Columns = 2, Spacing = Theme.Space },
                    Fact("T_SETUP_BRAND"), Fact("T_SETUP_MODEL"), Fact("T_SETUP_YEAR"),
                    Fact("T_SESSION_OVERVIEW_7"), Fact("T_SETUP_LOCATION"), Fact("T_SETUP_REFERRAL")),
                Kit.Notice(Kit.Text("T_SETUP_REUSE_ONLY_IF"))),
            Kit.Actions(
                Kit.Button("Button Redo", "T_HUB_REDO", redo, Theme.Secondary),
                Kit.Button("Button Reuse", "T_HUB_REUSE", reuse)),
            new SupervisorReview { orderedInfoLabels = values }).Hidden();

        Node Fact(string key)
        {
            var value = Kit.Line("Value", Theme.Lead).Grab(out Label label);
            values.Add(label);
            return Kit.Captioned(key, value.Sized(height: Theme.Lead.Size * TextLayout.LineHeight));
        }
    }

    private static Node Warning(Action close) => Kit.Dialog("Warning",
        Kit.Row(Kit.Badge("speaker", Theme.Navy, Theme.Sky), Kit.Text("T_HUB_WARNING_TITLE", Theme.Title).Flexible()),
        Kit.Text("T_HUB_WARNING"),
        Kit.Actions(Kit.Button("Button Close", "T_COMMON_1", close))).Hidden();

    /// <summary>A row that must be done, and the parts that show how it stands.</summary>
    private sealed class Step
    {
        public Step(string name, string icon, string titleKey, string promptKey, Action action)
        {
            var value = Kit.Line("Value", Theme.Strong with { Align = TextAlign.End }).Grab(out Label valueLabel);
            var detail = Kit.Value("Detail", Theme.Caption with { Align = TextAlign.End }).Grab(out Label detailLabel);
            (Value, Detail) = (valueLabel, detailLabel);
            Tick = Kit.Badge("tick", Theme.White, Theme.Leaf, MarkSize).Named("Tick");
            Cross = Kit.Badge("cross", Theme.Slate, Theme.Mist, MarkSize).Named("Cross");
            Node = Row(name, icon, titleKey, promptKey, action, Kit.Column(0, value, detail).Sized(StatusWidth), Tick, Cross);
        }

        public Node Node { get; }

        public Label Value { get; }

        public Label Detail { get; }

        public Node Tick { get; }

        public Node Cross { get; }
    }
}
