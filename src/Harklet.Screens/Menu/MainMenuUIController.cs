/*
 * Runs the main menu, where ShowSection leaves one child of the window active and the submenus and
 * dialogs come on top. OnStart resets what an earlier scene may have changed, hides everything but
 * the title, and lets ReturnToSection reopen a section according to flags left by the scene
 * before. The public methods answer the controls: they switch nodes here or hand over to
 * DynamicSceneLoader. The node references must be filled in before OnStart, which uses them
 * unchecked; connectionCurtain alone is declared as optional.
 */
using Harklet.Portal;

namespace Harklet.Screens;

/// <summary>The main menu: one section at a time, three submenus, and the dialogs above them.</summary>
/// <remarks>Its scene binds controls to it while they are being built, so the references are filled in afterwards.</remarks>
public sealed partial class MainMenuUIController : Component
{
    /// <summary>
    /// Where a dismissed panel ends its slide; showDisclaimer puts the disclaimer back to 0.
    /// </summary>
    private const float DismissedY = 500;

    public Node windowContainer = null!;
    public Node homeSection = null!;
    public Label txt_versionCode = null!;
    public Label txt_appLocale = null!;
    public Node trialAdvice = null!;
    public Node pastSessions = null!;
    public Node mainTitle = null!;
    public Node diagnosticsCurtain = null!;
    public Submenu settings = null!;
    public Button LoginButton = null!;
    public required Picture LoginIcon;
    public required Picture LogoutIcon;
    public Submenu newSession = null!;
    public Submenu info = null!;
    public Node desktopExit = null!;
    public Node exitConfirm = null!;
    public Node disclaimer = null!;
    public Node loadingCanvas = null!;
    public Dropdown trialLanguageDropdown = null!;
    public Node? connectionCurtain;
    public Node dialog = null!;
    public Label dialogText = null!;
    public Scrollbar disclaimerScrollbar = null!;
    public TextField languagePassword = null!;
    public TextField diagnosticsPassword = null!;

    /// <summary>
    /// Every child of the container counts as a section, so hideAll would also hide a node put
    /// there for another purpose.
    /// </summary>
    private IReadOnlyList<Node> sections => windowContainer.Children;

    /// <summary>
    /// hideAll and Toggle work through this list. A submenu missing from it would stay open beside
    /// the others.
    /// </summary>
    private Submenu[] Submenus => [settings, newSession, info];

    /// <summary>Leaves only the title.</summary>
    public void hideAll()
    {
        foreach (var section in sections)
            section.SetActive(false);
        // Submenu.close does nothing to a panel that is not open, so no check is needed here.
        foreach (var submenu in Submenus)
            submenu.close();
        mainTitle.SetActive(true);
    }

    public void goToSection(Node section)
    {
        Report(section.Name);
        ShowSection(section);
    }

    /// <summary>
    /// Unlike goToSection, this sends no analytics event.
    /// </summary>
    public void goHome() => ShowSection(homeSection);

    public void closeSection(Node section) => section.SetActive(false);

    public void activateObject(Node node) => node.SetActive(true);

    public void toggleSettings()
    {
        Toggle(settings);
        // Read again at each toggle, so a login or logout since the last one shows in the icon and
        // the text.
        var loggedIn = LoginAuthentication.IsLoggedIn();
        foreach (var child in LoginButton.Node.Children)
        {
            if (child.Name == "icon")
                child.Require<Image>().Picture = loggedIn ? LogoutIcon : LoginIcon;
            // A child without a label is passed over, and its text is not looked up either.
            child.Get<Label>()?.Text = Translator.Text(loggedIn ? "T_MAIN_107" : "T_MAIN_106");
        }
    }

    public void toggleInfo() => Toggle(info);

    public void toggleNewSession() => Toggle(newSession);

    /// <summary>The disclaimer, over the section from which the session starts.</summary>
    public void beginSession(Node section)
    {
        ShowSection(section);
        showDisclaimer();
    }

    public void showDisclaimer()
    {
        // A dismissPanel slide may still be running. Left alone, it would go on moving the panel
        // away and switch it off at the end.
        disclaimer.CancelTweens();
        disclaimer.SetActive(true);
        disclaimer.Rect.AnchoredY = 0;
        // Each showing starts from the same scroll position, wherever the last reader stopped.
        disclaimerScrollbar.Value = 1;
    }

    /// <summary>
    /// The node is switched off only when the slide is over, and it keeps the dismissed position.
    /// Whoever shows it again must reset AnchoredY, as showDisclaimer does; activateObject does
    /// not.
    /// </summary>
    public void dismissPanel(Node rect) =>
        rect.MoveAnchoredTo(Axis.Y, DismissedY, new(0.15f, Ease.InSine) { Done = () => rect.SetActive(false) });

    public void goLegals()
    {
        Report("Legals");
        showDisclaimer();
    }

    public void goToCheckList()
    {
        Report("CheckList");
        goToScene(SceneNames.BehaviourChecklist);
    }

    public void showUserGuide()
    {
        Report("UserGuide");
        goToScene(SceneNames.Intro);
    }

    public void goToScene(string scene) => DynamicSceneLoader.Instance.LoadScene(scene, true);

    public void startGame()
    {
        if (DynamicSceneLoader.trialRun)
            DynamicSceneLoader.Instance.startStory();
        else
            goToScene(SceneNames.SessionOverview);
    }

    /// <summary>Plays one game, named without its language, as a demonstration.</summary>
    public void startTrial(string scene)
    {
        // In a region of one language the hidden drop-down holds just that one; in a region of none it is empty.
        TrialMenu.selectedTrialLanguage = trialLanguageDropdown.Chosen?.Key ?? nameof(LanguageCode.EN_US);
        // The language was stored in TrialMenu first, so that its drop-down can preselect it the
        // next time it is enabled.
        Demonstration.Start(scene, TrialMenu.selectedTrialLanguage, origin: SceneNames.MainMenu);
    }

    /// <summary>
    /// A wrong word only colours the field, and languagePasswordChanged takes the colour away
    /// again.
    /// </summary>
    public void goToLanguageSelection()
    {
        if (IsAccessWord(languagePassword))
            goToScene(SceneNames.Languages);
        else
            languagePassword.TextColour = Theme.Coral;
    }

    public void languagePasswordChanged() => languagePassword.TextColour = Theme.Ink;

    public void goToDiagnostics()
    {
        // In a debug build the field may hold anything, or nothing.
        if (IsAccessWord(diagnosticsPassword) || AppOptions.Current.IsDebugBuild)
            goToScene(SceneNames.Diagnostics);
        else
            diagnosticsPassword.TextColour = Theme.Coral;
    }

    public void Login()
    {
        if (LoginAuthentication.IsLoggedIn())
            LoginAuthentication.Instance.Logout();
        else
            LoginAuthentication.Instance.ShowLoginPopup(null);
    }

    public void exitConfirmation(bool show) => exitConfirm.SetActive(show);

    public void exitApplication() => Stage.Quit();

    public void showConnectionCurtain() => connectionCurtain?.SetActive(true);

    public void hideConnectionCurtain() => connectionCurtain?.SetActive(false);

    public void showDialog(string message)
    {
        // The curtain goes first, so that the message does not appear together with it.
        hideConnectionCurtain();
        dialogText.Text = message;
        dialog.SetActive(true);
    }

    protected override void OnStart()
    {
        // A game, a pause or autoplay may have left other values behind.
        Time.Scale = 1;
        Stage.Mixer.ListenerVolume = 1;

        foreach (var node in (Node[])[loadingCanvas, diagnosticsCurtain, disclaimer, desktopExit])
            node.SetActive(false);
        // Must come before ReturnToSection, which may open a section. With no flag set, the title
        // stays alone.
        hideAll();
        txt_versionCode.Text = $"{Translator.Text("T_ABOUT_1")} {AppInfo.Version}";
        txt_appLocale.Text = Account.Instance.appLocale;
        ReturnToSection();
    }

    private static void Report(string selection) => Analytics.CustomEvent("UISelection", "selection", selection);

    /// <summary>
    /// Case does not matter but every character does: a space typed after the word makes it fail.
    /// </summary>
    private static bool IsAccessWord(TextField field) =>
        string.Equals(field.Text, AppOptions.Current.AccessWord, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Each flag is cleared as it is used, so the next visit does not repeat the return. The tests
    /// run one after another and a later match replaces the section shown, so a trial run wins.
    /// After a session review, fromGameEnd is cleared too; otherwise the second test would replace
    /// the past sessions with the home section.
    /// </summary>
    private void ReturnToSection()
    {
        if (ScreenControl.fromSessionReview || DynamicSceneLoader.Instance.previouslyEditingPlayer())
        {
            ScreenControl.fromSessionReview = ScreenControl.fromGameEnd = false;
            goToSection(pastSessions);
        }

        if (ScreenControl.fromGameEnd)
        {
            ScreenControl.fromGameEnd = false;
            goToSection(homeSection);
        }

        if (DynamicSceneLoader.trialRun)
        {
            DynamicSceneLoader.trialRun = false;
            goToSection(trialAdvice);
        }
    }

    private void ShowSection(Node section)
    {
        hideAll();
        // hideAll has just switched the title on, so this has to follow it.
        mainTitle.SetActive(false);
        section.SetActive(true);
    }

    /// <summary>
    /// At most one submenu is left open. Submenu.toggle ignores a request to open while the panel
    /// is still sliding shut, but the others are closed even then.
    /// </summary>
    private void Toggle(Submenu chosen)
    {
        foreach (var other in Submenus.Where(submenu => submenu != chosen))
            other.close();
        chosen.toggle();
    }
}
