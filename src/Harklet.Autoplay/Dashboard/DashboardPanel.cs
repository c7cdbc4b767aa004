/*
 * Builds the dashboard's node tree: five rows of answer toggles, the preset and run buttons, and a
 * dialog for the graph. The AutoPlayDashboard comes first because the buttons capture it, and Grab
 * and As then hand the number field and the graph renderer back to it. The panel starts hidden
 * until a DashboardSection shows it.
 */
namespace Harklet.Autoplay;

/// <summary>The dashboard's layout. Like all of the diagnostics area it is for developers, and in English only.</summary>
internal static class DashboardPanel
{
    private const float CellSize = 18;

    /// <summary>
    /// Paired with Groups by position, so both need the same order; Zip drops an entry that has no
    /// partner.
    /// </summary>
    private static readonly string[] RowTitles = ["Adult", "Left ear", "Right ear", "Tone", "Speech"];

    public static Node Build()
    {
        var dashboard = new AutoPlayDashboard
        {
            toggleTemplate = Cell,
            inputsCalAdult = Group(AutoPlayData.CalAdult),
            inputsCalLeft = Group(AutoPlayData.CalLeft),
            inputsCalRight = Group(AutoPlayData.CalRight),
            inputsTone = Group(AutoPlayData.Tone),
            inputsSpeech = Group(AutoPlayData.Speech),
        };
        // Zip is lazy: the rows are made when the column below spreads them, once, so each group
        // goes into a single row.
        var rows = dashboard.Groups.Zip(RowTitles, (group, title) => Row(dashboard, group, title));
        // The panel outlives the diagnostics scene, so its back button looks for the hub at each
        // press and does nothing when there is none.
        dashboard.panel = new Node("Autoplay Panel", new Canvas { SortingOrder = 1 },
            DiagnosticsScene.Page("Autoplay", () => Stage.Current.Find<DiagnositcsHubUI>()?.returnToHUB(),
                Kit.Value("Help", Theme.Caption, "A ticked step is answered right; an empty one is left unanswered."),
                Kit.Column(Theme.Tight, [.. rows]).Flexible(),
                Kit.Row(Theme.Gap,
                    Kit.Value("Presets", Theme.Strong, "Presets"),
                    Kit.DeveloperButton("Pass", () => dashboard.prepopulate("pass")),
                    Kit.DeveloperButton("Borderline", () => dashboard.prepopulate("borderline")),
                    Kit.DeveloperButton("Fail", () => dashboard.prepopulate("fail")),
                    Kit.Spacer(),
                    Kit.DeveloperButton("Engage and begin", dashboard.engageAndBegin, Theme.Primary)),
                Kit.Row(Theme.Gap,
                    Kit.DeveloperButton("Restart start-up", dashboard.restartInitRoutines),
                    Kit.Spacer(),
                    Kit.Value("Runs", Theme.Strong, "Runs"),
                    Kit.Field("Run Count").Sized(width: 60).Grab(out dashboard.nValueField),
                    Kit.DeveloperButton("Scripted run", dashboard.RunAutomatedTest, Theme.Primary))),
            Graph(dashboard)).Hidden();
        // Possible only here, after Grab has filled the field.
        dashboard.nValueField.Text = "1";
        return new Node("Autoplay Dashboard", dashboard, dashboard.panel);
    }

    /// <summary>
    /// The key becomes the node's name, by which addToggles reads the answer list, so it must be a
    /// key of AutoPlayData.boolDict.
    /// </summary>
    private static Node Group(string key) => new(key, new Row { Spacing = 2, Mirrors = false });

    private static Node Row(AutoPlayDashboard dashboard, Node group, string title) => Kit.Row(Theme.Gap,
        Kit.Value("Title", Theme.Strong, title).Flexible(),
        group,
        Kit.IconButton($"Preview {group.Name}", "chart", () => dashboard.drawGraph(group.Name), Theme.Secondary));

    /// <summary>
    /// Used as the toggle template: each call makes a new cell with a tick of its own.
    /// </summary>
    private static Node Cell()
    {
        var tick = Kit.Icon("tick", Theme.Navy).With(Place.Fill(Theme.Lift));
        return Kit.Selectable("Answer", null, toggle => tick.SetActive(toggle.IsOn), tick)
            .Sized(CellSize, Theme.SmallControlHeight);
    }

    private static Node Graph(AutoPlayDashboard dashboard)
    {
        // Shared by the node that shows it and the renderer that fills it. drawGraph keeps levels
        // between -80 and 6, which scaleY turns into -160 and 12: a span of 172 in a graph 200
        // high.
        var line = new LineRenderer { Width = Theme.Lift, Material = { Colour = Theme.Navy } };
        return Kit.Dialog("Track Preview",
                new Node("Graph", new Panel { Colour = Theme.Sky, Radius = Theme.ControlRadius },
                    new Node("Line", Place.At(Anchor.TopLeft, 0, 0, Theme.Margin, -Theme.Margin), line)).Sized(height: 200),
                Kit.Actions(Kit.DeveloperButton("Close", dashboard.closeGraph)))
            .With(new LineGraphRenderer { lineR = line, scaleX = 15, scaleY = 2 }.As(out dashboard.lineGraph));
    }
}
