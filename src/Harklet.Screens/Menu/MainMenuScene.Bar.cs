/*
 * Builds the main menu's bar, the three submenus that slide out beside it, and the handlers that
 * join them to the menu controller. The bar comes first, because each submenu takes its icon and
 * the MainBar component needs the icons too. Several out arguments fill the controller's fields
 * along the way. Handlers that use nodes made later, such as the access dialogs, are lambdas, so
 * they read those fields when pressed and not while the tree is being built.
 */
using Harklet.Portal;

namespace Harklet.Screens;

public sealed partial class MainMenuScene
{
    private const float BarEntryHeight = 64;

    /// <summary>
    /// Null until BarWithSubmenus has run; ShowTitle needs it, but only once a button is pressed.
    /// </summary>
    private MainBar _bar = null!;

    private Node BarWithSubmenus()
    {
        var bar = new Node("leftbar", Place.Left(BarWidth).Leading(), new Panel { Colour = Theme.Navy, BlocksPointer = true },
            new Column { Padding = new(Theme.Tight, Theme.Gap), Spacing = Theme.Tight },
            OnNavy("Title Button", ShowTitle, Kit.Picture("icons/app").With(Place.Fill(Theme.Gap))),
            BarEntry("New", "play", "T_MENU_BAR_NEW", _menu.toggleNewSession).Grab(out Image newIcon),
            BarEntry("Last Session", "history", "T_MENU_BAR_PAST", ShowPastSessions).Grab(out Image pastIcon),
            BarEntry("Settings", "settings", "T_MENU_BAR_SETTINGS", ToggleSettings).Grab(out Image settingsIcon),
            BarEntry("Information", "info", "T_MENU_BAR_INFO", _menu.toggleInfo).Grab(out Image infoIcon));
        _bar = bar.Add(new MainBar
        {
            activeColor = Theme.Sunshine,
            inactiveColor = Theme.White,
            sectionIcons = [newIcon, pastIcon, settingsIcon, infoIcon],
        });
        // Past sessions open as a section and have no submenu to carry their icon, so this
        // component lights it whenever the section is enabled. The section must therefore exist
        // before the bar is built.
        _menu.pastSessions.Add(new BarSection { Bar = _bar, Icon = pastIcon });

        // The submenus come first, so that they slide out from under the bar.
        var withSubmenus = new Node("Bar",
            Submenu("New Session Menu", "T_MENU_BAR_NEW", newIcon, out _menu.newSession,
                Entry("Normal Session", "play", "T_MENU_START", BeginSession),
                Entry("Trial Session", "balloon", "T_MENU_DEMO", ShowDemonstrations)),
            Submenu("Settings Menu", "T_MENU_BAR_SETTINGS", settingsIcon, out _menu.settings,
                Entry("Login", "login", "T_MAIN_106", _menu.Login).Grab(out _menu.LoginButton),
                Entry("Region Button", "globe", "T_REGION_TITLE", () => _menu.goToSection(_region))
                    .With(Kit.Value("Locale", Theme.Caption).Grab(out _menu.txt_appLocale)),
                Entry("Languages Button", "lock", "T_LANGUAGES_TITLE", () => _menu.activateObject(_languageAccess)),
                Kit.Spacer(),
                Entry("Quit", "power", "T_MENU_QUIT", () => _menu.exitConfirmation(true)).As(out _menu.desktopExit)),
            Submenu("Information Menu", "T_MENU_BAR_INFO", infoIcon, out _menu.info,
                Entry("User Guide", "guide", "T_MENU_GUIDE", _menu.showUserGuide),
                Entry("Checklist", "checklist", "T_MENU_CHECKLIST", _menu.goToCheckList),
                Entry("Legals", "legal", "T_LEGAL_TITLE", _menu.goLegals),
                Kit.Spacer(),
                About().As(out var about)),
            bar);
        // Presses on the buttons under About, such as the version check, also tell the information
        // submenu to stay open. This waits until here because both the submenu and the About node
        // are assigned while the tree above is built.
        foreach (var button in about.GetAllInChildren<Button>())
            button.Clicked += _menu.info.KeepOpen;
        return withSubmenus;
    }

    /// <summary>
    /// The version label doubles as the hidden way to the diagnostics. The lambda is needed because
    /// _diagnosticsButton is still null here; Dialogs creates it afterwards.
    /// </summary>
    private Node About() => Kit.Column(Theme.Gap,
        VersionCheckPanel.Build(),
        Kit.Value("Version", Theme.Caption.Centred).Sized(height: Theme.SmallControlHeight).Grab(out _menu.txt_versionCode)
            .With(new Button { Bound = () => _diagnosticsButton.clicked() }));

    /// <summary>
    /// The panel starts without a colour of its own: the look's callback sets it from the control's
    /// state, on a navy base.
    /// </summary>
    private static Node OnNavy(string name, Action action, params ReadOnlySpan<INodePart?> parts) =>
        new Node(name, new Button { Bound = action }, new Panel { Radius = Theme.ControlRadius }.As(out var panel),
            new ControlLook(Theme.ControlRadius, control => panel.Colour = ControlLook.Touched(Theme.Navy, control))
            {
                RingColour = Theme.Sunshine,
            }).With(parts).Sized(height: BarEntryHeight);

    private static Node BarEntry(string name, string icon, string key, Action action) =>
        OnNavy(name, action, new Column { Spacing = Theme.Tight, Along = Align.Centre, Across = Align.Centre },
            Kit.Icon(icon, Theme.White, Theme.IconSize + Theme.Gap),
            Kit.Text(key, Theme.Caption.In(Theme.White).Centred));

    /// <summary>
    /// The slot fills the space beside the bar, but starts Theme.Lift short of the bar's edge, so
    /// the submenu's side is tucked under the bar. The shadow's offset changes sign in a
    /// right-to-left layout, to fall on the side away from the bar.
    /// </summary>
    private static Node Submenu(
        string name, string titleKey, Graphic icon, out Submenu submenu, params ReadOnlySpan<INodePart?> parts) =>
        new(name + " Slot", Place.Fill(new Insets(BarWidth - Theme.Lift, 0, 0, 0)).Leading(),
            new Node(name, Place.Left(Screens.Submenu.Width).Leading(), new Submenu { icon = icon }.As(out submenu),
                new Panel { Colour = Theme.Paper, BlocksPointer = true },
                new Shadow { Colour = Theme.Shade, Offset = new(Stage.Current.Ui.RightToLeft ? -Theme.Lift : Theme.Lift, 0) },
                new Column { Padding = new(Theme.Gap, Theme.Space), Spacing = Theme.Gap },
                Kit.Text(titleKey, Theme.Title.Centred).Sized(height: BarEntryHeight - Theme.Gap)).With(parts));

    private static Node Entry(string name, string icon, string key, Action action) =>
        Kit.Tile(name, action, new Row { Padding = Theme.Gap, Spacing = Theme.Gap },
            new LayoutElement { MinHeight = Theme.ControlHeight + Theme.Gap },
            Kit.Icon(icon, Theme.Navy), Kit.Text(key).Flexible());

    /// <summary>
    /// The common way back to the title, used by the title button, the sections' close buttons and
    /// a declined disclaimer. The icons are reset as well as the sections hidden.
    /// </summary>
    private void ShowTitle()
    {
        _menu.hideAll();
        _bar.returnToTitle();
    }

    /// <summary>
    /// The quit entry is activated after every press, whichever way the toggle went.
    /// </summary>
    private void ToggleSettings()
    {
        _menu.toggleSettings();
        _menu.activateObject(_menu.desktopExit);
    }

    private void ShowDemonstrations() => _menu.goToSection(_demonstrations);

    private void ShowPastSessions() => _menu.goToSection(_menu.pastSessions);
}
