namespace Harklet.App;

/// <summary>Brings the app up and opens the main menu.</summary>
public sealed class InitScene : Component
{
    public bool willCheckLocale = true;

    /// <summary>An access-code gate that takes no part in start-up.</summary>
    public required Node passwordGate;

    public required TextField passwordInput;

    protected override void OnCreate()
    {
        // The texts come first, so that their download overlaps the region check.
        _ = Translator.Instance;
        NotificationController.Instance.registerNotification();
        passwordGate.SetActive(false);
        // The main menu comes next, and its landscape is made while the account loads.
        Kit.PrepareScreen();
        StartRoutine(proceed());
    }

    private IEnumerator<Wait> proceed()
    {
        var account = Account.Instance;
        account.willCheckLocale = willCheckLocale;
        yield return StartRoutine(account.LoadAccount());

        SessionCollection.instance = SessionCollection.Load();
        PlayerCollection.instance = PlayerCollection.Load();
        OrganisationCollection.instance = OrganisationCollection.Load();
        NotificationController.Instance.triggerReminderNotification();
        Stage.Scenes.Load(SceneNames.MainMenuIndex);
    }
}
