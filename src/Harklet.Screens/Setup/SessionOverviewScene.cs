using Harklet.HearingTests;

namespace Harklet.Screens;

/// <summary>The hub's layout: its three rows, the review of an earlier set-up, and the notice on reusing one.</summary>
public sealed class SessionOverviewScene
{
    private const float MarkSize = 26;

    // A cross of the size of the text beside it: a mark of what is still to do, with no ground that makes it a button,
    // in the quiet colour of the row's prompt, since nothing has failed.
    private const float CrossSize = 14;

    private readonly SessionOverview _hub = new();

    public static Node Build() => new SessionOverviewScene().Tree();

    private Node Tree() => Kit.Screen("_SessionOverview", _hub,
        Overview().As(out _hub.panelOverview),
        Review().Hidden().As(out _hub.panelSupervisor),
        Warning().Hidden().As(out _hub.supervisorWarning));

    private Node Overview() => Kit.Page("Overview",
        Kit.Header(Kit.BackButton(_hub.backToMainMenu), Kit.Text("T_HUB_TITLE", Theme.Title)),
        Kit.Column(Theme.Gap, PlayerRow(), SupervisorRow(), NoiseRow()).Flexible(),
        Kit.Actions(Kit.Button("Button Proceed", null, () => _hub.goToStep(SceneNames.SessionSetup), icon: "forward")
            .Grab(out _hub.proceedToSessionSetupButton).Grab(out _hub.proceedToSessionSetupButtonLabel)));

    private Node PlayerRow() =>
        Row("Button_player", "child", "T_HUB_PLAYER", "T_HUB_PLAYER_DETAIL", () => _hub.goToStep(SceneNames.PlayerList),
            Value(out _hub.playerCompleteText_button), Detail(out _hub.playerCompleteText),
            Tick().As(out _hub.playerSetupTick),
            Cross().As(out _hub.playerSetupCross));

    private Node SupervisorRow()
    {
        var row = Row("Button_supervisor", "headphones", "T_HUB_SUPERVISOR", "T_HUB_SUPERVISOR_DETAIL",
            _hub.supervisorSetupHandler,
            Value(out _hub.supervisorCompleteText_button), Detail(out _hub.supervisorCompleteText),
            Tick().As(out _hub.supervisorSetupTick),
            Cross().As(out _hub.supervisorSetupCross));
        _hub.supervisorCompleteText.MaxLines = 2;
        return row;
    }

    private Node NoiseRow()
    {
        var verdict = Session.Instance.backgroundNoiseDb is { } mean ? NoiseVerdict.Of(mean) : null;
        return Row("Button_noise", "microphone", "T_HUB_NOISE", "T_HUB_NOISE_DETAIL", () => _hub.goToStep(SceneNames.NoiseCheck),
            verdict is null ? Kit.Text("T_SETUP_OPTIONAL", Theme.Body.In(Theme.Slate)) : Kit.Text(verdict.TitleKey, Theme.Strong),
            null, verdict?.Badge(MarkSize));
    }

    // The value stands at the end of the title's line. Once a step is done, what was done takes the place of the prompt
    // to do it, so that each text keeps a line of its own in every language.
    private static Node Row(string name, string icon, string titleKey, string promptKey, Action open, Node value, Node? detail,
        params Node?[] marks)
    {
        var prompt = Kit.Text(promptKey, Theme.Body.In(Theme.Slate));
        value.Require<Label>().Align = TextAlign.End;
        detail?.Add(new ShownInstead(prompt));
        return Kit.Tile(name, open, new Row { Padding = new(Theme.Space, Theme.Gap), Spacing = Theme.Space },
                Kit.Badge(icon, Theme.Navy, Theme.Sky, Theme.ControlHeight + Theme.Gap),
                Kit.Column(0,
                        Kit.Row(Theme.Space, Kit.Text(titleKey, Theme.Heading), value.Flexible()),
                        prompt,
                        detail)
                    .Flexible())
            .With(marks).With(Kit.PointingIcon("forward", Theme.Slate)).Flexible();
    }

    private static Node Value(out Label value) => Kit.Line("Value", Theme.Strong).Grab(out value);

    // Made of pieces with line breaks between and after them, which would take lines of the row and lift its text.
    private static Node Detail(out Label detail)
    {
        var node = Kit.Value("Detail", Theme.Body.In(Theme.Slate)).Grab(out detail);
        detail.JoinsLines = true;
        return node;
    }

    private static Node Tick() => Kit.Badge("tick", Theme.White, Theme.Leaf, MarkSize).Named("Tick");

    private static Node Cross() => Kit.Icon("cross", Theme.Slate, CrossSize).Named("Cross");

    private Node Review()
    {
        List<Label> values = [];
        return Kit.Page("Review",
            Kit.Header(Kit.BackButton(_hub.CloseReview), Kit.Text("T_HUB_REVIEW_TITLE", Theme.Title)),
            Kit.Illustrated("characters/adult-headphones",
                new Node("Facts", new Grid { Columns = 2, Spacing = Theme.Space },
                    Fact("T_SETUP_BRAND"), Fact("T_SETUP_MODEL"), Fact("T_SETUP_YEAR"),
                    Fact("T_SESSION_OVERVIEW_7"), Fact("T_SETUP_LOCATION"), Fact("T_SETUP_REFERRAL")),
                Kit.Notice(Kit.Text("T_SETUP_REUSE_ONLY_IF"))),
            Kit.Actions(
                Kit.Button("Button Redo", "T_HUB_REDO", () => _hub.goToStep(SceneNames.SupervisorSetup), Theme.Secondary),
                Kit.Button("Button Reuse", "T_HUB_REUSE", _hub.comeBackToSessionOverview)),
            new SupervisorReview { orderedInfoLabels = values });

        Node Fact(string key)
        {
            var value = Kit.Line("Value", Theme.Lead).Grab(out Label label);
            values.Add(label);
            return Kit.Captioned(key, value.Sized(height: Theme.Lead.Size * TextLayout.LineHeight));
        }
    }

    private Node Warning() => Kit.Dialog("Warning", "speaker",
        Kit.Text("T_HUB_WARNING_TITLE"),
        Kit.Text("T_HUB_WARNING"),
        Kit.Actions(Kit.Button("Button Close", "T_COMMON_1", _hub.closeWarning)));
}
