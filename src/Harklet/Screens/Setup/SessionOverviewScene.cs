/*
 * Builds the session hub's node tree around one SessionOverview component. Tree puts together
 * three panels: the overview page, and the review and warning, which start hidden. While the rows
 * and panels are built, As and Grab write their nodes and labels into the hub's fields, and the
 * hub's methods are given to the buttons as handlers. Layout thus stays here, while the hub acts
 * on what was built through those fields.
 */
using Harklet.HearingTests;

namespace Harklet.Screens;

/// <summary>The hub's layout: its three rows, the review of an earlier set-up, and the notice on reusing one.</summary>
public sealed class SessionOverviewScene
{
    /// <summary>
    /// Shared by the ticks and the noise verdict's badge, so that the marks of the three rows match
    /// in size.
    /// </summary>
    private const float MarkSize = 26;

    // A cross of the size of the text beside it: a mark of what is still to do, with no ground that makes it a button.
    private const float CrossSize = 14;

    // The prompt keeps this much of a row that a long name or headphone model would otherwise take.
    private const float LeastPromptWidth = 200;

    /// <summary>
    /// One hub per built tree: the rows, panels and handlers must all refer to this instance, or a
    /// button would act on a hub whose fields were not filled.
    /// </summary>
    private readonly SessionOverview _hub = new();

    public static Node Build() => new SessionOverviewScene().Tree();

    /// <summary>
    /// Arguments are evaluated before the call, so the hub's panel, label and mark fields are
    /// filled by the time Kit.Screen receives the children.
    /// </summary>
    private Node Tree() => Kit.Screen("_SessionOverview", _hub,
        Overview().As(out _hub.panelOverview),
        Review().Hidden().As(out _hub.panelSupervisor),
        Warning().Hidden().As(out _hub.supervisorWarning));

    /// <summary>
    /// Proceed gets no text key; its label goes to the hub instead, which can then set the words.
    /// </summary>
    private Node Overview() => Kit.Page("Overview",
        Kit.Header(Kit.BackButton(_hub.backToMainMenu), Kit.Text("T_HUB_TITLE", Theme.Title)),
        Kit.Column(Theme.Gap, PlayerRow(), SupervisorRow(), NoiseRow()).Flexible(),
        Kit.Actions(Kit.Button("Button Proceed", null, () => _hub.goToStep(SceneNames.SessionSetup), icon: "forward")
            .Grab(out _hub.proceedToSessionSetupButton).Grab(out _hub.proceedToSessionSetupButtonLabel)));

    /// <summary>
    /// Tick and cross are both placed in the row and neither is hidden here; the hub holds the two
    /// and can switch between them.
    /// </summary>
    private Node PlayerRow() =>
        Row("Button_player", "child", "T_HUB_PLAYER", "T_HUB_PLAYER_DETAIL", () => _hub.goToStep(SceneNames.PlayerList),
            Status(out _hub.playerCompleteText_button, out _hub.playerCompleteText),
            Tick().As(out _hub.playerSetupTick),
            Cross().As(out _hub.playerSetupCross));

    private Node SupervisorRow()
    {
        // Status fills the two label fields, so it has to run before the next line touches one of
        // them. The nodes it returns are placed in the row afterwards.
        var status = Status(out _hub.supervisorCompleteText_button, out _hub.supervisorCompleteText);
        _hub.supervisorCompleteText.MaxLines = 2;
        return Row("Button_supervisor", "headphones", "T_HUB_SUPERVISOR", "T_HUB_SUPERVISOR_DETAIL", _hub.supervisorSetupHandler,
            status,
            Tick().As(out _hub.supervisorSetupTick),
            Cross().As(out _hub.supervisorSetupCross));
    }

    private Node NoiseRow()
    {
        // The noise level is read once, while the tree is built. Without a measurement the verdict
        // is null, so the row says that the step is optional and passes a null badge. A mean of 0
        // still counts as measured, because the pattern tests for null and not for zero.
        var verdict = Session.Instance.backgroundNoiseDb is { } mean ? NoiseVerdict.Of(mean) : null;
        return Row("Button_noise", "microphone", "T_HUB_NOISE", "T_HUB_NOISE_DETAIL", () => _hub.goToStep(SceneNames.NoiseCheck),
            verdict is null ? Kit.Text("T_SETUP_OPTIONAL", Theme.Body.In(Theme.Slate)) : Kit.Text(verdict.TitleKey, Theme.Strong),
            verdict?.Badge(MarkSize));
    }

    /// <summary>
    /// The text column takes the spare width, which pushes the status nodes and then the forward
    /// arrow to the far side, in the order given. A status entry may be null, as the noise row's
    /// badge is before a measurement.
    /// </summary>
    private static Node Row(string name, string icon, string titleKey, string promptKey, Action open, params Node?[] status) =>
        Kit.Tile(name, open, new Row { Padding = new(Theme.Space, Theme.Gap), Spacing = Theme.Space },
                Kit.Badge(icon, Theme.Navy, Theme.Sky, Theme.ControlHeight + Theme.Gap),
                Kit.Column(0, Kit.Text(titleKey, Theme.Heading), Kit.Text(promptKey, Theme.Body.In(Theme.Slate)))
                    .With(new LayoutElement { MinWidth = LeastPromptWidth }).Flexible())
            .With(status).With(Kit.PointingIcon("forward", Theme.Slate)).Flexible();

    /// <summary>
    /// Both labels are set when this returns, so a caller can pass the hub's fields directly and
    /// change the labels straight away.
    /// </summary>
    private static Node Status(out Label value, out Label detail) => Kit.Column(0,
        Kit.Line("Value", Theme.Strong with { Align = TextAlign.End }).Grab(out value),
        Kit.Value("Detail", Theme.Caption with { Align = TextAlign.End }).Grab(out detail));

    private static Node Tick() => Kit.Badge("tick", Theme.White, Theme.Leaf, MarkSize).Named("Tick");

    private static Node Cross() => Kit.Icon("cross", Theme.Coral, CrossSize).Named("Cross");

    private Node Review()
    {
        // Filled by the Fact calls below in the order they are written: brand is 0, model 1, year
        // 2 and referral 5. SupervisorReview receives the labels by position, so moving a fact on
        // the page also moves its index there.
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

        // Adds its label to the list as a side effect, so one call makes one cell of the grid and
        // one entry of the list.
        Node Fact(string key)
        {
            // The height is fixed at one line of the lead style, so it does not depend on the text
            // and an empty value keeps its place in the grid.
            var value = Kit.Line("Value", Theme.Lead).Grab(out Label label);
            values.Add(label);
            return Kit.Captioned(key, value.Sized(height: Theme.Lead.Size * TextLayout.LineHeight));
        }
    }

    /// <summary>
    /// Tree hides this dialog at first; its one button hands the closing to the hub.
    /// </summary>
    private Node Warning() => Kit.Dialog("Warning",
        Kit.Row(Kit.Badge("speaker", Theme.Navy, Theme.Sky), Kit.Text("T_HUB_WARNING_TITLE", Theme.Title).Flexible()),
        Kit.Text("T_HUB_WARNING"),
        Kit.Actions(Kit.Button("Button Close", "T_COMMON_1", _hub.closeWarning)));
}
