namespace Harklet.Portal;

// The login card and the organisation picker. Each brings its own canvas, so closing it cannot disable the screen's.
public sealed partial class LoginAuthentication
{
    /// <summary>Null while none is open. Like the picker, it ends with the scene that it was opened over.</summary>
    public Node? loginCard { get => field is { IsDestroyed: false } ? field : null; private set; }

    public AuthenticationCardController? authCardController => loginCard?.Require<AuthenticationCardController>();

    public Node? orgSelector { get => field is { IsDestroyed: false } ? field : null; private set; }

    /// <summary>Shows the login card, and replaces the stored handler even with none.</summary>
    public void ShowLoginPopup(ILoginHandler? handler)
    {
        this.handler = handler;
        loginCard ??= Stage.Scenes.Root.Add(LoginCards.Login());
        loginCard.SetActive(true);
    }

    /// <summary>Asks for the password alone.</summary>
    public void EnterPasswordContinue(Action buttonAction)
    {
        ShowLoginPopup(null);
        authCardController!.ShowEnterPassword(buttonAction);
    }

    public void Close() => loginCard?.Destroy();

    public void showOrgSelector()
    {
        if (orgSelector is null)
        {
            orgSelector = Stage.Scenes.Root.Add(LoginCards.OrganisationPicker());
            var picker = orgSelector.Require<OrganisationDropdownSelector>();
            picker.populateDropdown();
            picker.okAction = CloseOrgSelector;
        }

        orgSelector.SetActive(true);
    }

    /// <summary>Confirms the picker's choice.</summary>
    public void CloseOrgSelector()
    {
        Account.Instance.OnlinePlayers.Clear();
        removeDeletedPlayers();
        if (OrganisationCollection.GetOrg() is null)
            Account.Instance.HideConnectionScreen();
        else
            StartRoutine(getPlayers());

        OrganisationCollection.instance.Save();
        orgSelector?.Destroy();
    }
}
