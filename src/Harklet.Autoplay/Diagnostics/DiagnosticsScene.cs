/*
 * Builds the diagnostics screen: a home page of tiles and a hidden section for each tool. The hub,
 * navigation and generation components are made first because the buttons call their methods. One
 * array of tools then gives both the sections and the tiles, so a new entry there gets both. A
 * tile asks the hub to show its section, and the back button of a tool's page returns to the home
 * page.
 */
using Harklet.HearingTests;
using Harklet.Screens;

namespace Harklet.Autoplay;

/// <summary>The hidden area's layout. It is for developers, and in English only.</summary>
public static class DiagnosticsScene
{
    public static Node Build()
    {
        var hub = new DiagnositcsHubUI();
        var navigation = new GenericUIController();
        var generation = new SessionGeneration();
        (string Title, string Icon, Node Node)[] tools =
        [
            ("Clip player", "speaker", ClipPlayer(hub)),
            ("Autoplay", "play", new Node("Autoplay Section", new DashboardSection())),
            ("Dummy data", "people", Page("Dummy data", hub.returnToHUB,
                Kit.Value("Help", text: "Adds made-up records to this device's files. Delete them from the lists afterwards."),
                Kit.Row(
                    Kit.DeveloperButton("Add 40 sessions", generation.generateSessions),
                    Kit.DeveloperButton("Add 10 players", () => generation.generatePlayers(10)),
                    Kit.DeveloperButton("Add 2,000 players", () => generation.generatePlayers(2000))))),
            ("Errors", "warning", Page("Errors", hub.returnToHUB,
                Kit.Value("Help", text: "Raises an error that nothing handles. It goes to the log, and the app carries on."),
                Kit.Row(new ThrowMeAnException().As(out var thrower),
                    Kit.DeveloperButton("Throw an exception", thrower.CrashForMe, Theme.Danger)))),
        ];
        // goToSection hides the nodes in this list before it shows one, so a section left out
        // would stay open under the next.
        hub.sections = [.. tools.Select(tool => tool.Node.Hidden())];
        var tiles = new Node("Tools", new Grid { Columns = 2, Spacing = Theme.Space }).With(
        [
            .. tools.Select(tool => Kit.Tile($"Open {tool.Title}", () => hub.goToSection(tool.Node),
                new Row { Padding = Theme.Margin, Spacing = Theme.Space },
                Kit.Badge(tool.Icon, Theme.Navy, Theme.Sky), Kit.Value("Title", Theme.Heading, tool.Title))),
        ]);
        hub.home = Page("Diagnostics", navigation.goToMainMenu, tiles);

        // The sections are added to the screen and not to the home page, because hiding the home
        // page must not hide the section that replaces it.
        return Kit.Screen("Diagnostics", hub, navigation, generation, hub.home).With([.. hub.sections]);
    }

    /// <summary>
    /// DashboardPanel builds its page with this too, so a change to the header shows there as well.
    /// </summary>
    internal static Node Page(string title, Action back, params ReadOnlySpan<INodePart?> parts) =>
        Kit.Page(title, Kit.Header(Kit.BackButton(back), Kit.Value("Title", Theme.Title, title))).With(parts);

    private static Node ClipPlayer(DiagnositcsHubUI hub)
    {
        // As and Grab hand out the inner parts while the nodes are made, so that the player can be
        // given its required references before the page is put together.
        var meter = new Node("Loudness", new Panel { Colour = Theme.Mist, Radius = Theme.ControlRadius }.As(out var square))
            .Sized(64, 64);
        var status = Kit.Value("Status", Theme.Title).Grab(out Label statusText);
        var level = Kit.Value("Level", Theme.Title.Centred).Sized(width: 64).Grab(out Label levelText);
        var player = new DiagnosticsAudioPlayer
        {
            status = statusText,
            textDB = levelText,
            outputNone = Theme.Mist,
            outputFull = Theme.Leaf,
            outputSquare = square,
        };
        // Read once, when the scene is built. The word and the speech masker follow this language;
        // the tone and its masker do not.
        var voice = LocaleLanguageMapping.getSupervisorLanguage();

        // A new player stands at 0 dB, the highest level it allows, hence the notice above the
        // controls. The player is passed as a part of the page, and attaching it adds its two
        // sources.
        return Page("Clip player", hub.returnToHUB, player,
            Kit.Notice(Kit.Value("Help", text: "At 0 dB a clip plays far louder than in the games. Turn it down first."),
                "warning", Theme.Cream),
            Kit.Row(meter, status.Flexible(), Kit.DeveloperButton("Stop", player.stop, Theme.Danger)),
            Kit.Row(Theme.Gap,
                Kit.Value("Unit", Theme.Strong, "Level in dB").Flexible(),
                Kit.DeveloperButton("-10", () => player.decreaseVolume(10)),
                Kit.DeveloperButton("-1", () => player.decreaseVolume(1)),
                level,
                Kit.DeveloperButton("+1", () => player.increaseVolume(1)),
                Kit.DeveloperButton("+10", () => player.increaseVolume(10))),
            Kit.Rule(),
            Kit.Row(Theme.Gap,
                Play("Tone", Recordings.Sound("tone")), Play("Tone masker", Recordings.Sound("tone-masker")),
                Play("Word", voice.Clip("words/Cupcake")), Play("Speech masker", voice.Clip("masker"))));

        // The clip is looked up while the page is built; the press only plays it.
        Node Play(string label, AudioClip clip) =>
            Kit.DeveloperButton(label, () => player.playClip(clip), Theme.Primary).Flexible();
    }
}
