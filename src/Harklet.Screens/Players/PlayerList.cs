/*
 * Shows players on two tabs, one for the device and one for the selected organisation, and keeps
 * them in step with logins. Changes lead to populatePlayers: it picks the players of selectedTab,
 * narrows them by the search text into _listed and gives them to the rows. SwitchTab and
 * SelectedTab change the tab, DidLogIn and OnUpdate react to the portal, and SetupOrganisations
 * keeps OrgDic and the drop-down alike. OnCreate has to run before OnStart, because it links the
 * tabs and loads the organisations.
 */
using Harklet.Portal;

namespace Harklet.Screens;

/// <summary>The players kept on this device and those of the selected organisation, on two tabs.</summary>
/// <remarks>Its scene binds controls to it while they are being built, so the references are filled in afterwards.</remarks>
public sealed partial class PlayerList : Component, ITabPressHandler, ILoginHandler
{
    /// <summary>
    /// These serve both as positions in tabs and as values of TabController.index, so the two must
    /// agree.
    /// </summary>
    public const int DeviceTab = 0;
    public const int OnlineTab = 1;

    public Template playerItemTemplate = PlayerItem.Build;
    public RecordList playerContainer = null!;
    public DeleteDialog deleteConfirm = null!;

    /// <summary>The player that <see cref="deleteConfirm"/> asks about.</summary>
    public Player? currentSelectedPlayer;

    public IPlayerPressHandler? handler;
    public TextField searchInput = null!;
    public Node elementToHideWhenNoPlayers = null!;
    public TabController[] tabs = [];
    public int selectedTab;
    public Button LoginButton = null!;
    public Button CloudButton = null!;
    public required Picture RefreshIcon;
    public required Picture LoginIcon;
    public Dropdown OrganisationDropdown = null!;

    /// <summary>The organisation id of each row of the drop-down.</summary>
    public Dictionary<int, int> OrgDic = [];

    /// <summary>
    /// What the last fill was based on. OnUpdate compares it with PortalState to see whether the
    /// list is out of date.
    /// </summary>
    private (bool LoggedIn, PortalOrganisation? Organisation, Player? NewestOnline) _shownState;
    private List<Player> _listed = [];
    private bool _cardWasUp;

    /// <summary>Writing it fills the list, even with the same value.</summary>
    public int SelectedTab
    {
        get => selectedTab;
        set
        {
            // A reload of the same tab keeps the scroll position.
            if (selectedTab != value)
                playerContainer.ScrollToTop();
            // Written before the calls below, which read the field to decide what to show.
            selectedTab = value;
            getTab(value)?.TabSetActive(true);
            RefreshLoginButtons();
            populatePlayers();
        }
    }

    /// <summary>
    /// Tuples compare item by item, so a login, another organisation or a new last online player
    /// each count as a change.
    /// </summary>
    private static (bool, PortalOrganisation?, Player?) PortalState => (
        LoginAuthentication.IsLoggedIn(),
        OrganisationCollection.GetOrg(),
        PlayerCollection.instance.OnlinePlayers.LastOrDefault());

    public TabController? getTab(int i) => Array.Find(tabs, tab => tab.index == i);

    public void SwitchTab(TabController tab, bool ForceReload)
    {
        // ForceReload fills the list even when the tab stays the same, for instance when uploads
        // have moved players.
        if (tab.index != selectedTab || ForceReload)
            SelectedTab = tab.index;
        OrganisationDropdown.Node.SetActive(tab.index == OnlineTab || LoginAuthentication.IsLoggedIn());
    }

    public void DidLogIn()
    {
        SetupOrganisations();
        SwitchTab(tabs[OnlineTab], true);
    }

    public void SetupOrganisations()
    {
        var organisations = OrganisationCollection.instance.Organisations;
        OrgDic = organisations.Index().ToDictionary(row => row.Index, row => row.Item.id);
        // With no organisations the drop-down shows one text row while OrgDic stays empty, so
        // OrgDropValueChange ignores that row.
        OrganisationDropdown.SetOptions(
            organisations.Select(organisation => organisation.name ?? "").DefaultIfEmpty(Translator.Text("T_UMS_29")));
        // A stored choice decides the row; without one, the first organisation becomes the choice.
        if (OrgDic.Count > 0 && Preferences.Secure.HasKey(SPPKeys.selectedOrganisation))
            OrganisationDropdown.Value = GetOrgDropdownVal(OrganisationCollection.SelectedId);
        else if (OrgDic.Count > 0)
            OrganisationCollection.SelectedId = OrgDic[0];
        searchInput.Text = "";
    }

    /// <summary>
    /// An id that isn't listed gives row 0, the default key: with ids 7 and 9 in rows 0 and 1, 9
    /// gives 1 and 4 gives 0.
    /// </summary>
    public int GetOrgDropdownVal(int orgID) => OrgDic.FirstOrDefault(row => row.Value == orgID).Key;

    /// <summary>
    /// The search text is read from searchInput in populatePlayers, so value isn't used.
    /// </summary>
    public void searchBoxUpdated(string value)
    {
        playerContainer.ScrollToTop();
        populatePlayers();
    }

    /// <summary>Gives the rows in view the players of the last fill; the list keeps them current while it scrolls.</summary>
    public void updatePlayerListItems() =>
        playerContainer.Show(_listed, (row, player) => row.Require<PlayerItem>().prepare(player, handler));

    public void RefreshUserData() => LoginAuthentication.Instance.ResfreshUserData(this);

    public void ShowLogin()
    {
        Log.Info("Show Login Pressed");
        LoginOnClick();
    }

    public void LoginOnClick() => LoginAuthentication.Instance.ShowLoginPopup(this);

    /// <summary>Changing the organisation takes the password again, and ends in the login's organisation picker.</summary>
    public void ClickedOrgDropdown()
    {
        if (LoginAuthentication.IsLoggedIn())
            LoginAuthentication.Instance.EnterPasswordContinue(CheckLogin);
        else
            LoginOnClick();
    }

    public void CheckLogin() => LoginAuthentication.Instance.Login(Account.Instance.cloudUsername, "", this);

    protected override void OnCreate()
    {
        handler = Node.Get<IPlayerPressHandler>();
        if (handler is null)
            Log.Error("Press Handler not assigned");
        deleteConfirm.Close();
        foreach (var tab in tabs)
            tab.handler = this;
        SetupOrganisations();
        OrganisationDropdown.Changed += OrgDropValueChange;
    }

    protected override void OnStart()
    {
        selectedTab = LoginAuthentication.IsLoggedIn() ? OnlineTab : DeviceTab;
        SwitchTab(tabs[selectedTab], true);
        OrganisationDropdown.Value = GetOrgDropdownVal(OrganisationCollection.SelectedId);
    }

    // A login that someone else asked for, or whose download failed, calls no handler here; but every login ends on a card.
    protected override void OnUpdate()
    {
        var cardIsUp = Account.Instance.ConnectionScreenIsActive();
        // Acts in the one update where the card has just gone. The refill stores the new state, so
        // the same change isn't handled twice.
        if (_cardWasUp && !cardIsUp && _shownState != PortalState)
        {
            SetupOrganisations();
            SwitchTab(tabs[selectedTab], true);
        }

        _cardWasUp = cardIsUp;
    }

    private void OrgDropValueChange(int row)
    {
        if (OrgDic.TryGetValue(row, out var id))
            OrganisationCollection.SelectedId = id;
    }

    private void RefreshLoginButtons()
    {
        var loggedIn = LoginAuthentication.IsLoggedIn();
        LoginButton.Node.SetActive(selectedTab == OnlineTab && !loggedIn);
        CloudButton.Node.SetActive(selectedTab == OnlineTab);
        CloudButton.Node.Children[0].RequireInChildren<Image>().Picture = loggedIn ? RefreshIcon : LoginIcon;
        // Cleared first, or each refresh would add one more handler to the button and a single
        // press would run them all.
        CloudButton.RemoveListeners();
        CloudButton.Clicked += loggedIn ? RefreshUserData : ShowLogin;
    }

    private void populatePlayers()
    {
        _shownState = PortalState;
        var players = selectedTab == DeviceTab ? PlayerCollection.instance.OnDeviceplayers : OrganisationsPlayers();
        if (players.Count == 0)
            elementToHideWhenNoPlayers.SetActive(false);

        _listed = RecordSearch.Find(players, player => player, searchInput.Text);
        // The count is taken before the search, so it tells a search without hits from a tab
        // without players.
        playerContainer.Advise(players.Count > 0 ? "T_LIST_NO_MATCH" : AdviceWithoutPlayers());
        updatePlayerListItems();
    }

    private static List<Player> OrganisationsPlayers()
    {
        var id = OrganisationCollection.SelectedId;
        return OrganisationCollection.HasOrgs()
            ? PlayerCollection.instance.OnlinePlayers.FindAll(player => player.organisationId == id)
            : [];
    }

    /// <summary>
    /// Tested in order, so on the portal tab being logged out is reported before anything about
    /// organisations; the last key is for a login without organisations.
    /// </summary>
    private string AdviceWithoutPlayers() =>
        selectedTab == DeviceTab ? "T_PLAYERS_NONE_ON_DEVICE"
        : !LoginAuthentication.IsLoggedIn() ? "T_PLAYERS_LOG_IN"
        : OrganisationCollection.HasOrgs() ? "T_PLAYERS_NONE_ON_PORTAL"
        : "T_UMS_16b";
}
