/*
 * Assembles the main menu around one controller, whose fields the builder methods fill through out
 * arguments. The constructor makes the three sections that handlers open by reference, and Tree
 * then adds the rest. Tree's arguments run from left to right, and that order matters: the bar
 * attaches a component to the past sessions, so it follows the sections, and the dialogs follow
 * the bar to lie over it. Showing and hiding is left to the controller, with ShowTitle as the
 * shared way out of a section.
 */
namespace Harklet.Screens;

/// <summary>The main menu's layout: the title and the sections, the bar with its submenus, then the dialogs.</summary>
public sealed partial class MainMenuScene
{
    private const float BarWidth = 76;
    private const float WelcomeWidth = 640;
    private const float WelcomeHeight = 300;
    private const float GuideWidth = 230;
    private const float LanguageWidth = 220;

    /// <summary>
    /// The dropdown lists the regions in this order, and each code needs a T_REGION_ text of its
    /// own.
    /// </summary>
    private static readonly string[] Regions = ["AU", "CN", "HK", "MX", "NZ", "SA", "AE", "GB", "US"];

    /// <summary>
    /// Field initialisers run before the constructor's body, so the section builders can already
    /// bind to this controller and fill its fields.
    /// </summary>
    private readonly MainMenuUIController _menu = new()
    {
        LoginIcon = Kit.IconPicture("login"),
        LogoutIcon = Kit.IconPicture("logout"),
    };

    /// <summary>
    /// Dialogs that belong to a section but must cover the bar as well. Region adds to the list
    /// during construction, before Tree spreads it into the layer above the bar.
    /// </summary>
    private readonly List<Node> _sectionDialogs = [];
    private readonly Node _newSession;
    private readonly Node _demonstrations;
    private readonly Node _region;

    /// <summary>
    /// These three are built ahead of the tree because handlers pass them to the controller by
    /// reference. Their builders may use _menu and _sectionDialogs, but not _bar or the dialogs,
    /// which are still null at this point except inside handlers that run later.
    /// </summary>
    private MainMenuScene() => (_newSession, _demonstrations, _region) = (NewSession(), Demonstrations(), Region());

    /// <summary>
    /// Leaves the bar's width free at one side. The title, the sections and the disclaimer share
    /// it, so a change to BarWidth moves them together.
    /// </summary>
    private static Place BesideBar => Place.Fill(new Insets(BarWidth, 0, 0, 0)).Leading();

    private static Place SectionPlace => Place.Centre(Theme.PageWidth - Theme.Gap, 0);

    /// <param name="reset">Makes the next session begin clean; it reaches into every part, so the app hands it over.</param>
    public static Node Build(Component reset) => new MainMenuScene().Tree(reset);

    /// <summary>
    /// Reordering these arguments can break the build of the tree: BarWithSubmenus uses
    /// _menu.pastSessions, which is assigned while the sections are made. The bar's handlers may
    /// still point to what Dialogs creates after it, since they look it up when pressed.
    /// </summary>
    private Node Tree(Component reset) => Kit.Screen("Main Menu", _menu, reset,
        Title().With(BesideBar).As(out _menu.mainTitle),
        new Node("Sections", BesideBar,
            _newSession,
            _demonstrations,
            _region,
            Home().As(out _menu.homeSection),
            DemonstrationAdvice().As(out _menu.trialAdvice),
            PastSessionsSection.Build(Close()).As(out _menu.pastSessions)).As(out _menu.windowContainer),
        BarWithSubmenus(),
        new Node("Section dialogs").With([.. _sectionDialogs]),
        Dialogs());

    /// <summary>A hidden page that fits beside the bar.</summary>
    internal static Node Section(string name, string titleKey, Node close, params ReadOnlySpan<INodePart?> parts) =>
        Kit.Page(name, Kit.Header(null, Kit.Text(titleKey, Theme.Title), close)).With(parts)
            .With(SectionPlace).Hidden();

    private static Node Point(string icon, string titleKey, string detailKey) =>
        Kit.Row(
            Kit.Badge(icon, Theme.Navy, Theme.Sky),
            Kit.Column(0, Kit.Text(titleKey, Theme.Heading), Kit.Text(detailKey)).Flexible());

    /// <summary>
    /// Makes a new button at each call, because every section needs a node of its own in its
    /// header.
    /// </summary>
    private Node Close() => Kit.IconButton("Button Close Section", "close", ShowTitle, Theme.Secondary);

    /// <summary>
    /// The controller gets the page to open, so the submenu, the title card, the home section and
    /// the demonstration advice all begin a session the same way.
    /// </summary>
    private void BeginSession() => _menu.beginSession(_newSession);

    /// <summary>
    /// The developer buttons are only built when the controller asks for debug tools; otherwise a
    /// null stands in their place.
    /// </summary>
    private Node Title() => new("Title",
        new Node("Welcome", Place.Centre(WelcomeWidth, WelcomeHeight, y: Theme.Space),
            new Row { Spacing = Theme.Margin, Across = Align.Stretch },
            Guide().Sized(width: GuideWidth),
            Kit.Card("Card",
                Kit.Column(Theme.Tight,
                    Kit.Value("Name", Theme.Display, AppInfo.Name),
                    Kit.Text("T_MENU_TAGLINE", Theme.Heading.In(Theme.Ink))),
                Kit.Text("T_MENU_WELCOME").Flexible(),
                Kit.Button("Start Session", "T_MENU_START", BeginSession, icon: "forward"),
                Kit.Row(
                    Kit.Button("Try a Game", "T_MENU_DEMO", ShowDemonstrations, Theme.Secondary).Flexible(),
                    Kit.Button("Read the Guide", "T_MENU_GUIDE", _menu.showUserGuide, Theme.Secondary).Flexible())).Flexible()),
        _menu.ShowsDebugTools ? DeveloperRequests() : null);

    // Wrenna is drawn looking right, and turns to the card when it stands at her left.
    private static Node Guide()
    {
        // The fade is handed to SteppingAside as well as to the node, so both work on the same
        // one.
        var node = Kit.Picture("characters/wrenna-whole").Grab(out Image image);
        image.Mirrored = Stage.Current.Ui.RightToLeft;
        return node.With(new Fade().As(out var fade), new SteppingAside { fade = fade });
    }

    private Node DeveloperRequests() => Kit.Actions(Place.Bottom(Theme.ControlHeight, Theme.Space),
        Kit.DeveloperButton("Add player", _menu.debugCreatePlayer),
        Kit.DeveloperButton("List players", _menu.debugGetPlayer),
        Kit.DeveloperButton("Full list", _menu.debugFullList),
        Kit.DeveloperButton("Check token", _menu.checkToken));

    private Node NewSession() => Section("New Session", "T_MENU_BEFORE", Close(),
        Kit.Illustrated("characters/child-and-adult",
            Point("headphones", "T_MENU_NEED_HEADPHONES", "T_MENU_NEED_HEADPHONES_DETAIL"),
            Point("ear", "T_MENU_NEED_QUIET", "T_MENU_NEED_QUIET_DETAIL"),
            Point("people", "T_MENU_NEED_ADULT", "T_MENU_NEED_ADULT_DETAIL")),
        Kit.Actions(Kit.Button("Button Proceed", "T_COMMON_2", _menu.startGame, icon: "forward")));

    private Node Home() => Section("Home", "T_MENU_HOME", Close(),
        Kit.Illustrated("characters/wrenna-whole",
            Kit.Choice("Another Session", "play", "T_MENU_ANOTHER", "T_MENU_ANOTHER_DETAIL", BeginSession),
            Kit.Choice("Review Sessions", "history", "T_MENU_PAST", "T_MENU_PAST_DETAIL", ShowPastSessions),
            Kit.Choice("Read the Checklist", "checklist", "T_MENU_CHECKLIST", "T_MENU_CHECKLIST_DETAIL", _menu.goToCheckList)));

    private Node DemonstrationAdvice() => Section("Trial Advice", "T_MENU_DEMO_DONE", Close(),
        Kit.Illustrated("characters/child-headphones", Kit.Text("T_MENU_DEMO_ADVICE"), Kit.Notice(Kit.Text("T_MENU_DEMO_NOTE"))),
        Kit.Actions(
            Kit.Button("Another Game", "T_MENU_DEMO_AGAIN", ShowDemonstrations, Theme.Secondary),
            Kit.Button("Start After Demonstration", "T_MENU_START", BeginSession, icon: "forward")));

    /// <summary>
    /// The dropdown has to be grabbed before TrialMenu is created. Arguments are evaluated in
    /// order, so moving TrialMenu ahead of the row would give it a field that is not yet set.
    /// </summary>
    private Node Demonstrations() => Section("Demonstrations", "T_MENU_DEMO", Close(),
        Kit.Row(
            Kit.Text("T_MENU_DEMO_INTRO").Flexible(),
            Kit.Dropdown("Trial Language").Sized(width: LanguageWidth).Grab(out _menu.trialLanguageDropdown)),
        GameTiles.Row(_menu.startTrial).Flexible(),
        Kit.Notice(Kit.Text("T_MENU_DEMO_NOTE")),
        new TrialMenu { trialLanguageDropdown = _menu.trialLanguageDropdown });

    /// <summary>
    /// The confirmation dialog is made first but kept out of the section, since a child of the
    /// section would be confined to the space beside the bar. The controls come next, then the
    /// changer that needs them all, and last the handlers that need the changer.
    /// </summary>
    private Node Region()
    {
        var dialog = Kit.Curtain("Region Dialog").Hidden();
        dialog.Add(Kit.DialogCard("globe",
            Kit.Value("Question").Grab(out Label question),
            Kit.Actions(Cancel(dialog), Kit.Button("Confirm Region", "T_REGION_CHANGE").Grab(out Button confirm))));
        var section = Section("Region", "T_REGION_TITLE", Close(),
            Kit.Illustrated("characters/wrenna-whole",
                Kit.Text("T_REGION_DETAIL"),
                Kit.Captioned("T_REGION_TITLE", Kit.Dropdown("Region Dropdown").Grab(out Dropdown regions)),
                Kit.Notice(Kit.Text("T_REGION_NOTE"))),
            Kit.Actions(Kit.Button("Change Region", "T_REGION_CHANGE").Grab(out Button submit))
                .Sized(height: Theme.ControlHeight));
        var changer = section.Add(new RegionChanger
        {
            regionDropdown = regions,
            submitButton = submit,
            confirmDialog = dialog,
            confirmText = question,
        });

        question.RichText = true;
        // The code serves twice: "AU" gives the label found under T_REGION_AU and is also stored
        // with the option. The options are set before Changed is subscribed, so filling the list
        // can't reach toggleButton.
        regions.Options = [.. Regions.Select(code => new DropdownOption(Translator.Text($"T_REGION_{code}"), code))];
        // Only a change of the dropdown goes to toggleButton. Submitting opens the question first,
        // and the change itself is made from the dialog's confirm button.
        regions.Changed += _ => changer.toggleButton();
        (submit.Bound, confirm.Bound) = (changer.openConfirmDialog, changer.submitChange);
        _sectionDialogs.Add(dialog);
        return section;
    }
}
