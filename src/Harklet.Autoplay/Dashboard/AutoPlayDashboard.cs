namespace Harklet.Autoplay;

/// <summary>Edits the automatic players' answer lists and starts runs with them. One lives until the app ends.</summary>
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

    /// <summary>These five hold the toggles of one answer list each, and are named after it.</summary>
    public required Node inputsCalAdult, inputsCalLeft, inputsCalRight, inputsTone, inputsSpeech;

    /// <summary>How many scripted runs to make.</summary>
    public TextField nValueField = null!;

    public Dictionary<string, List<Toggle>> toggleDict = [];
    public LineGraphRenderer lineGraph = null!;

    /// <summary>Shown only while the diagnostics scene has the dashboard's section open.</summary>
    public Node panel = null!;

    public static AutoPlayDashboard Instance => Stage.Current.Find<AutoPlayDashboard>()
        ?? Stage.Current.Scenes.Root.Add(DashboardPanel.Build()).Require<AutoPlayDashboard>();

    internal Node[] Groups => [inputsCalAdult, inputsCalLeft, inputsCalRight, inputsTone, inputsSpeech];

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
        (player.d_Name, player.d_gender) = ("AUTO Dummy Data", 1);
        (player.d_DOBYear, player.d_DOBMonth, player.d_DOBDay) = (1000, 1, 1);
        session.calculatedAge = 8;
        (session.timeStampAdultStart, session.timeStampChildStart) = (10, 30);
        (session.totalTimeAdult, session.totalTimeChild) = (30, 60);
        session.timeStamp = DeviceDate.Write(DeviceDate.Now);
        AutoPlayData.engaged = true;
        DynamicSceneLoader.Instance.LoadScene(SceneNames.SessionOverview, true);
    }

    /// <summary>Sketches the track that a saved list would give.</summary>
    public void drawGraph(string inputs)
    {
        var sum = 0f;
        var sums = AutoPlayData.boolDict[inputs].ConvertAll(right => sum += right ? -PreviewStepDb : PreviewStepDb);
        lineGraph.render(sums.ConvertAll(level => Math.Clamp(level, -80, 6)));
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
        foreach (var group in Groups)
            toggleDict[group.Name] = AutoPlayData.boolDict[group.Name].ConvertAll(entry => addToggleToGroup(group, entry));
    }

    private Toggle addToggleToGroup(Node group, bool status)
    {
        var toggle = group.Add(toggleTemplate()).Require<Toggle>();
        toggle.IsOn = status;
        toggle.Changed += changedToggle;
        return toggle;
    }

    // An edit waits for saveToggles, so that it never reaches a game under way.
    private void changedToggle(bool e) { }

    private void updateToggles()
    {
        foreach (var (name, toggles) in toggleDict)
        {
            foreach (var (toggle, entry) in toggles.Zip(AutoPlayData.boolDict[name]))
                toggle.IsOn = entry;
        }
    }
}
