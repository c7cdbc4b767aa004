/*
 * Builds the layer of dialogs that lies over the sections and the bar, and fills the controller's
 * fields for them. The two access dialogs are made first, because the diagnostics button and the
 * password handler need them before the tree is put together. Most dialogs start hidden, and are
 * opened and closed through the controller.
 */
namespace Harklet.Screens;

public sealed partial class MainMenuScene
{
    private DiagnosticsButton _diagnosticsButton = null!;
    private Node _languageAccess = null!;

    private Node Dialogs()
    {
        _languageAccess = Access("Language Access", "T_LANGUAGES_TITLE", _menu.goToLanguageSelection, out _menu.languagePassword);
        _menu.diagnosticsCurtain =
            Access("Diagnostics Access", "T_MENU_DIAGNOSTICS", _menu.goToDiagnostics, out _menu.diagnosticsPassword);
        // Keeps a reference to the curtain, so the curtain has to be built first.
        _diagnosticsButton = new DiagnosticsButton { menuUIController = _menu, diagnosticsDialog = _menu.diagnosticsCurtain };
        // The language word is also handled at each change, while the diagnostics word waits for
        // its button or for the field to be submitted.
        _menu.languagePassword.Changed += _ => _menu.languagePasswordChanged();

        // Later children lie over earlier ones, so the loading cover comes last, where it hides
        // any open dialog.
        return new Node("Dialogs",
            _diagnosticsButton,
            Disclaimer().As(out _menu.disclaimer),
            _languageAccess,
            _menu.diagnosticsCurtain,
            QuitQuestion().As(out _menu.exitConfirm),
            _menu.connectionCurtain = Kit.Curtain("Connection Curtain").Hidden(),
            Message().As(out _menu.dialog),
            Kit.Cover("Loading").Hidden().As(out _menu.loadingCanvas));
    }

    private Node QuitQuestion() => Kit.Dialog("Quit Dialog", "power",
        Kit.Text("T_MENU_QUIT_QUESTION"),
        Kit.Actions(
            Kit.Button("Stay", "T_COMMON_7", () => _menu.exitConfirmation(false), Theme.Secondary),
            Kit.Button("Confirm Quit", "T_MENU_QUIT", _menu.exitApplication))).Hidden();

    private Node Message() => Kit.Dialog("Message Dialog",
        Kit.Value("Message").Grab(out _menu.dialogText),
        Kit.Actions(Kit.Button("Close Message", "T_COMMON_1", () => _menu.closeSection(_menu.dialog)))).Hidden();

    // Over the page of a new session, and within it: a card as tall as that page would lie almost on it.
    private Node Disclaimer() => Kit.Curtain("Disclaimer", new Node("Beside Bar", BesideBar, Kit.PageRoom("Page",
        Kit.DialogCard("legal",
            Kit.Text("T_LEGAL_TITLE"),
            Kit.Scroll("Legal Text",
                Kit.Notice(Kit.Text("T_LEGAL_LEAD", Theme.Strong), "warning", Theme.Cream),
                Clause("T_LEGAL_RESULT", "T_LEGAL_RESULT_DETAIL"),
                Clause("T_LEGAL_WORRIED", "T_LEGAL_WORRIED_DETAIL"),
                Clause("T_LEGAL_VOLUME", "T_LEGAL_VOLUME_DETAIL"),
                Clause("T_LEGAL_DATA", "T_LEGAL_DATA_DETAIL")).Flexible().Grab(out _menu.disclaimerScrollbar),
            Kit.Actions(
                Kit.Button("Decline Disclaimer", "T_COMMON_7", DeclineDisclaimer, Theme.Secondary),
                Kit.Button("Disclaimer Button", "T_LEGAL_ACCEPT", DismissDisclaimer)))).With(SectionPlace))).Hidden();

    private static Node Clause(string titleKey, string detailKey) =>
        Kit.Column(0, Kit.Text(titleKey, Theme.Strong), Kit.Text(detailKey));

    private void DismissDisclaimer() => _menu.dismissPanel(_menu.disclaimer);

    /// <summary>
    /// Accepting only dismisses the panel, which leaves the page beneath in view. Declining must
    /// also leave that page, so it goes on to the title.
    /// </summary>
    private void DeclineDisclaimer()
    {
        DismissDisclaimer();
        ShowTitle();
    }

    /// <summary>
    /// The curtain is made before its card because the card's cancel button has to close it. The
    /// caller gets the password field through the out parameter, and submitting that field does the
    /// same as pressing Enter's button.
    /// </summary>
    private Node Access(string name, string titleKey, Action enter, out TextField word)
    {
        var dialog = Kit.Curtain(name).Hidden();
        dialog.Add(Kit.DialogCard("lock",
            Kit.Text(titleKey),
            Kit.Captioned("T_MENU_ACCESS_WORD", Kit.Field("Access Word", password: true).Grab(out word)),
            Kit.Actions(Cancel(dialog), Kit.Button("Enter", "T_COMMON_2", enter))));
        word.Submitted += _ => enter();
        return dialog;
    }

    private Node Cancel(Node dialog) => Kit.Button("Cancel", "T_COMMON_7", () => _menu.closeSection(dialog), Theme.Secondary);
}
