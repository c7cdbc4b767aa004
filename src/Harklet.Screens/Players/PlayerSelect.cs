/*
 * Moves the players scene between listing and reviewing, and starts what follows from either. A
 * press in the list reaches select, which keeps the record and fills the review page; proceeding
 * and editing then work on that record and throw if none was picked. A new player goes by the tab
 * in PlayerList: straight to the form for the device, or first through a login check for the
 * portal. Account.ShouldCreateOnDevicePlayer carries that choice to the form, so it is set before
 * the form opens.
 */
using Harklet.Portal;

namespace Harklet.Screens;

/// <summary>Picks the session's player: from the list to the review and on, or into the player form.</summary>
public sealed class PlayerSelect : Component, IPlayerPressHandler, ILoginHandler
{
    private const int Listing = 0;
    private const int Reviewing = 1;

    public Node selectPanel = null!;
    public PlayerReview playerReview = null!;

    /// <summary>The stored record itself; none until one is picked from the list.</summary>
    public Player? selectedData;

    /// <summary>
    /// Enter sets this together with the visibility of the two pages; written directly, it would no
    /// longer match what is shown.
    /// </summary>
    public int state;

    private static DynamicSceneLoader Loader => DynamicSceneLoader.Instance;

    private Player Selected => selectedData ?? throw new InvalidOperationException("No player has been picked.");

    /// <summary>The selected organisation, when the supervisor may add players to it.</summary>
    private static PortalOrganisation? OpenOrganisation =>
        OrganisationCollection.GetOrg() is { } selected && selected.isAllowedTo(PortalOrganisation.Action.MODIFY_PLAYER)
            ? selected
            : null;

    public void select(Player data)
    {
        selectedData = data;
        Enter(Reviewing);
        playerReview.populateData(data);
    }

    /// <summary>
    /// Leaves selectedData in place; the next select replaces it.
    /// </summary>
    public void comeBackToPlayerSelect() => Enter(Listing);

    /// <summary>
    /// Both pages bind their back button here, so the state decides between returning to the list
    /// and leaving the scene.
    /// </summary>
    public void goBack()
    {
        if (state == Reviewing)
            comeBackToPlayerSelect();
        else
            Loader.loadPreviousScene(1);
    }

    public void proceedWithPreviousData()
    {
        // The age is worked out from year and month of birth. A player below YoungestAge gets a
        // notice, and the session stays as it was.
        if (AgeCalculation.GetAge(Selected.d_DOBYear, Selected.d_DOBMonth) < Birth.YoungestAge)
        {
            Account.Instance.ShowNotice("T_UMS_22");
            return;
        }

        Session.Instance.useExistingPlayerData(Selected);
        Loader.selectStoryLocal(ChildLanguage.StoryVersion, Selected.child_story.ToString());
        SessionOverview.playerSetupCompleted = true;
        // With the player done, the session setup can follow if the supervisor's part is done too;
        // otherwise the overview is shown.
        Loader.LoadScene(SessionOverview.supervisorSetupCompleted ? SceneNames.SessionSetup : SceneNames.SessionOverview, true);
    }

    public void newPlayer()
    {
        var account = Account.Instance;
        switch (Node.Require<PlayerList>().selectedTab)
        {
            case PlayerList.DeviceTab:
                account.ShouldCreateOnDevicePlayer = true;
                account.ShowNotice("T_UMS_23", Loader.createNewPlayer);
                break;
            // Having no organisations passes as well, because OfferPortalPlayer looks again after
            // the check and reports it there. What this guard turns away is an organisation list
            // with none selected, or a selected one without the permission.
            case PlayerList.OnlineTab when !OrganisationCollection.HasOrgs() || OpenOrganisation is not null:
                account.ShouldCreateOnDevicePlayer = false;
                StartRoutine(proceedAfterOnlineCheck());
                break;
            case PlayerList.OnlineTab:
                account.ShowConnectionScreen(Account.STANDARD_MESSAGE.INSUFFICIENT_PERMISSION);
                break;
        }
    }

    /// <summary>Tries the login before the supervisor fills in a form that is meant for the portal.</summary>
    public IEnumerator<Wait> proceedAfterOnlineCheck()
    {
        var (account, login) = (Account.Instance, LoginAuthentication.Instance);
        // The same key starts the request and finds its response once the routine has ended.
        var key = login.connector.key(LoginAuthentication.checkTokenKey);
        account.ShowBusy("T_UMS_24");
        yield return StartRoutine(login.CheckTokenRoutine(key));

        if (login.connector.webRequests[key].responseCode == HKConnector.Success)
        {
            OfferPortalPlayer();
        }
        else if (LoginAuthentication.IsLoggedIn())
        {
            // Logged in, but the check did not succeed: the form can open with the flag as
            // newPlayer left it, or the check runs again from the start.
            account.Ask("T_UMS_26",
                ("T_COMMON_2", Loader.createNewPlayer), ("T_COMMON_6", () => StartRoutine(proceedAfterOnlineCheck())));
        }
        else
        {
            login.Close();
            // CreateOnDevice first switches the flag that newPlayer had cleared, so this player is
            // made on the device.
            account.Ask("T_UMS_27", ("T_COMMON_2", CreateOnDevice), ("T_MAIN_106", () => login.ShowLoginPopup(null)));
        }
    }

    public void editPlayer() => Loader.editPlayer(Selected, DynamicSceneLoader.PlayerFlow.PLAYER_LIST, this);

    /// <summary>
    /// If several downloaded players match, the last one is taken; if none does, the old record
    /// stays selected.
    /// </summary>
    public void DidLogIn()
    {
        // The login has downloaded the players anew; an edit of the old record would never be stored.
        select(PlayerCollection.instance.OnlinePlayers.FindLast(Selected.IsSamePersonAs) ?? Selected);
        Loader.editPlayer(Selected, DynamicSceneLoader.PlayerFlow.PLAYER_LIST, null);
    }

    protected override void OnCreate()
    {
        // A player just created for a new session is reviewed at once, without passing through the
        // list.
        if (Loader.createdPlayerFromNewSession)
            select(Session.Instance.playerData);
        else
            Enter(Listing);
        // Cleared after either branch, so that the next opening of the scene starts at the list.
        Loader.createdPlayerFromNewSession = false;
    }

    private static void OfferPortalPlayer()
    {
        var account = Account.Instance;
        if (OpenOrganisation is not { } organisation)
        {
            account.NoOrgPopup();
            return;
        }

        // The combined delegate runs in order: the connection screen is hidden, then the form
        // opens.
        var openForm = (Action)account.HideConnectionScreen + Loader.createNewPlayer;
        account.ShowConnectionScreen(true, organisation.NamedIn("T_UMS_25"), "", (Translator.Text("T_COMMON_1"), openForm));
    }

    private static void CreateOnDevice()
    {
        Account.Instance.ShouldCreateOnDevicePlayer = true;
        Loader.createNewPlayer();
    }

    private void Enter(int next)
    {
        state = next;
        selectPanel.SetActive(state == Listing);
        playerReview.Node.SetActive(state == Reviewing);
    }
}
