namespace Harklet.Core;

public sealed partial class Account
{
    private const string GenericMessage = "Generic Message";
    private const string GenericStatus = "Generic Status";
    private const int CardOrder = 10;

    public Canvas accountUICanvas = null!;
    public ConnectionScreen connectionScreen = null!;

    public enum STANDARD_MESSAGE
    {
        INSUFFICIENT_PERMISSION,
        LOADING,
    }

    /// <summary>The cover is up without a card on it.</summary>
    public bool ShowsLoadingCover => connectionScreen.isActive && !connectionScreen.CardSection.IsActive;

    /// <summary>Shows or hides the card. Texts and labels are shown as they are given; the last button is the main one.</summary>
    public void ShowConnectionScreen(
        bool setActive, string message, string status, params IEnumerable<(string Label, Action? Action)> buttonProps)
    {
        connectionScreen.RemoveAllButtons();
        ConnectionScreenSetActive(setActive);
        connectionScreen.SetMessage(message);
        connectionScreen.SetStatus(status);

        var buttons = buttonProps.ToList();
        for (var i = 0; i < buttons.Count; i++)
            connectionScreen.AddButton(buttons[i].Label, buttons[i].Action, isMain: i == buttons.Count - 1);
    }

    public void ShowConnectionScreen(STANDARD_MESSAGE sm)
    {
        switch (sm)
        {
            case STANDARD_MESSAGE.LOADING:
                ShowConnectionScreen(true, GenericMessage, GenericStatus);
                connectionScreen.CardSectionSetActive(false);
                break;
            case STANDARD_MESSAGE.INSUFFICIENT_PERMISSION:
                ShowNotice("T_UMS_30");
                break;
        }
    }

    public void HideConnectionScreen() => ShowConnectionScreen(false, GenericMessage, GenericStatus);

    /// <summary>A message with buttons, all by their keys. Each button hides the card and then runs its action, if any.</summary>
    public void Ask(string messageKey, params IEnumerable<(string LabelKey, Action? Then)> choices)
    {
        var buttons = choices.Select(choice => (Translator.Text(choice.LabelKey), HideThen(choice.Then)));
        ShowConnectionScreen(true, Translator.Text(messageKey), "", buttons);
    }

    /// <summary>A message, by its key, with one button that hides the card.</summary>
    public void ShowNotice(string messageKey, Action? then = null) => Ask(messageKey, ("T_COMMON_1", then));

    /// <summary>A message, by its key, that asks the supervisor to wait. Only code can hide it.</summary>
    public void ShowBusy(string messageKey) =>
        ShowConnectionScreen(true, Translator.Text(messageKey), Translator.Text("T_RESULTS_23"));

    /// <summary>
    /// Tells of trouble with the files: a short heading over the words about it, which may hold a path and a command.
    /// </summary>
    public void ShowStorageTrouble(StorageTrouble trouble, string words, Action? acknowledged = null)
    {
        var heading = trouble == StorageTrouble.FileSetAside ? "T_STORAGE_SET_ASIDE_TITLE" : "T_STORAGE_TITLE";
        ShowConnectionScreen(true, Translator.Text(heading), words, (Translator.Text("T_COMMON_1"), acknowledged));
    }

    public void NoOrgPopup() => ShowNotice("T_UMS_16");

    public bool ConnectionScreenIsActive() => connectionScreen.isActive;

    public void ConnectionScreenSetActive(bool value)
    {
        accountUICanvas.TakesInput = value;
        accountUICanvas.SortingOrder = value ? CardOrder : -CardOrder;
        connectionScreen.UISetActive(value);
        connectionScreen.StatusSetActive(value);
        connectionScreen.CardSectionSetActive(value);
        connectionScreen.isActive = value;
    }

    private Action? HideThen(Action? then) => HideConnectionScreen + then;

    private void CreateCard()
    {
        var card = AppWiring.Current.ConnectionCard();
        connectionScreen = card.Require<ConnectionScreen>();
        var layer = new Node("Account Canvas", new Canvas().As(out accountUICanvas), card);
        ConnectionScreenSetActive(false);
        Node.Add(layer);
    }
}
