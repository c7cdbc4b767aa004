namespace Harklet.Autoplay;

/// <summary>Edits the automatic players' answer lists and starts runs with them. One lives from its first use to the app's end.</summary>
/// <remarks>Its panel binds controls to it while they are being built, so the references are filled in afterwards.</remarks>
public sealed partial class AutoPlayDashboard : Component
{
    private const float PreviewStepDb = 4;

    private static readonly Dictionary<string, string[]> Presets = new()
    {
        ["pass"] =
        [
            "11111110100101010101010101",
            "11111110101010101010101010",
            "11111101010101010101010101",
            "11111110101010101001011010",
            "11110100101010101001011010",
        ],
        ["fail"] =
        [
            "11111111010101010101010101",
            "11111110101000101010101010",
            "11111101000101010101010101",
            "11111110101000101001011010",
            "11100100101010001001011010",
        ],
        ["borderline"] =
        [
            "11111111010101010101010101",
            "11111110101010101010101010",
            "11111101010101010101010101",
            "11111110101010101001011010",
            "11110100101010101001011010",
        ],
    };

    public required Template toggleTemplate;

    /// <summary>One node for each answer list, named after it, to hold its toggles.</summary>
    public List<Node> groups = [];

    /// <summary>How many scripted runs to make.</summary>
    public TextField nValueField = null!;

    public Dictionary<string, List<Toggle>> toggleDict = [];
    public LineGraphRenderer lineGraph = null!;

    /// <summary>Shown only while the diagnostics scene has the dashboard's section open.</summary>
    public Node panel = null!;

    public static AutoPlayDashboard Instance =>
        Stage.Current.Find<AutoPlayDashboard>() ?? Stage.Current.Scenes.Root.Add(DashboardPanel.Build()).Require<AutoPlayDashboard>();

    public void saveToggles()
    {
        Log.Info("changing input bool list");
        foreach (var (name, toggles) in toggleDict)
            AutoPlayData.boolDict[name] = toggles.ConvertAll(toggle => toggle.IsOn);
    }

    /// <summary>Opens the session hub with a made-up player of eight, and with the games set to play themselves.</summary>
    public void engageAndBegin()
    {
        saveToggles();
        var session = Session.Instance;
        var player = session.playerData;
        (player.d_Name, player.d_DOBYear, player.d_DOBMonth, player.d_DOBDay, player.d_gender) = ("AUTO Dummy Data", 1000, 1, 1, 1);
        session.calculatedAge = 8;
        (session.timeStampAdultStart, session.timeStampChildStart, session.totalTimeAdult, session.totalTimeChild) = (10, 30, 30, 60);
        session.timeStamp = DeviceDate.Write(DeviceDate.Now);
        AutoPlayData.engaged = true;
        DynamicSceneLoader.Instance.LoadScene("SessionOverview", true);
    }

    /// <summary>Sketches the track that a saved list would give.</summary>
    public void drawGraph(string inputs)
    {
        var sum = 0f;
        lineGraph.render(AutoPlayData.boolDict[inputs].ConvertAll(right => Math.Clamp(sum += right ? -PreviewStepDb : PreviewStepDb, -80, 6)));
        lineGraph.Node.SetActive(true);
    }

    public void closeGraph() => lineGraph.Node.SetActive(false);

    /// <summary>Loads the preset "pass", "fail" or "borderline"; any other text only puts the toggles back.</summary>
    public void prepopulate(string result)
    {
        if (Presets.TryGetValue(result, out var rows))
            AutoPlayData.boolDict = AutoPlayData.ListsOf(rows);
        updateToggles();
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnStart()
    {
        closeGraph();
        addToggles();
    }

    private void addToggles()
    {
        foreach (var group in groups)
            toggleDict[group.Name] = AutoPlayData.boolDict[group.Name].ConvertAll(entry => addToggleToGroup(group, entry));
    }

    private Toggle addToggleToGroup(Node group, bool status)
    {
        var toggle = group.Add(toggleTemplate()).Require<Toggle>();
        toggle.IsOn = status;
        return toggle;
    }

    private void updateToggles()
    {
        foreach (var (name, toggles) in toggleDict)
        {
            foreach (var (toggle, entry) in toggles.Zip(AutoPlayData.boolDict[name]))
                toggle.IsOn = entry;
        }
    }
}
