namespace Harklet.Screens;

/// <summary>Lets the supervisor choose another region for the rest of the run. Each option's key is a region code.</summary>
public sealed class RegionChanger : Component
{
    public required Dropdown regionDropdown;
    public required Button submitButton;
    public required Node confirmDialog;
    public required Label confirmText;

    private DropdownOption Chosen => regionDropdown.Chosen!;

    public void toggleButton() => submitButton.Node.SetActive(Account.Instance.appLocale != Chosen.Key);

    public void openConfirmDialog()
    {
        confirmDialog.SetActive(true);
        // The question puts the region where its language wants it, and ends in that language's own question mark.
        var region = $"<b>{Markup.Escape(Chosen.Text)}</b>";
        confirmText.Text = Translator.Text("T_REGION_CONFIRM").Replace("<region>", region, StringComparison.Ordinal);
    }

    public void submitChange()
    {
        var account = Account.Instance;
        account.appLocale = Chosen.Key;
        account.save();
        Log.Info("Changed region to : " + account.appLocale);
        // A load by index leaves no trace, and the menu would take the player form before it for the scene just left.
        DynamicSceneLoader.Instance.sceneFlowHistory.Add(SceneNames.MainMenu);
        DynamicSceneLoader.Instance.LoadScene(SceneNames.MainMenuIndex);
    }

    protected override void OnEnable()
    {
        Log.Info("Saved region is: " + Account.Instance.appLocale);
        regionDropdown.Preselect(Account.Instance.appLocale);
        toggleButton();
    }
}
