using System.Globalization;

namespace Harklet.Portal;

// The supervisor's organisations, and the players of the selected one.
public sealed partial class LoginAuthentication
{
    private const string getOrgKey = "get-orgs";
    private const string getPlayersKey = "get-players";
    private const string getOrgsURL = "portal/players/api/get_organisations";
    private const string getPlayersFromOrgURL = "portal/players/api/get_players?organisation_id=";
    private const float EmptyRefreshSeconds = 0.166f;

    private static string SelectedPlayersPath =>
        getPlayersFromOrgURL + OrganisationCollection.SelectedId.ToString(CultureInfo.InvariantCulture);

    public IEnumerator<Wait> getOrganisations(Action postExtractAction)
    {
        var key = connector.key(getOrgKey);
        // Uncovered, a slow answer would put the picker over whatever the supervisor had gone on to, a game included.
        Account.Instance.ShowBusy("T_MAIN_LOGGING_IN");
        yield return StartRoutine(connector.GET(getOrgsURL, key));
        Account.Instance.HideConnectionScreen();
        if (!extractOrganisation(Body<JsonMembers>(key)))
        {
            Account.Instance.ShowNotice("T_UMS_34");
            yield break;
        }

        if (!OrganisationCollection.HasOrgs())
            CallStoredHandler();
        postExtractAction();
    }

    /// <summary>Replaces the organisations and keeps one selected. False, with nothing changed, for a bad answer.</summary>
    public bool extractOrganisation(JsonMembers? data)
    {
        if (PortalAnswers.Organisations(data) is not { } organisations)
            return false;

        OrganisationCollection.instance.Organisations.Clear();
        organisations.ForEach(OrganisationCollection.instance.AddOrg);
        if (OrganisationCollection.GetOrg() is null && organisations is [var first, ..])
            OrganisationCollection.SelectedId = first.id;
        return true;
    }

    public IEnumerator<Wait> getPlayers()
    {
        var key = connector.key(getPlayersKey);
        var message = (OrganisationCollection.GetOrg() ?? new PortalOrganisation()).NamedIn("T_MAIN_115");
        Account.Instance.ShowConnectionScreen(true, message, "");
        yield return StartRoutine(connector.GET(SelectedPlayersPath, key));

        var arrived = extractPlayers(Body<List<object?>>(key));
        if (arrived)
            CallStoredHandler();
        Account.Instance.ShowNotice(arrived ? "T_UMS_32" : "T_UMS_33");
    }

    /// <summary>Replaces and saves the online players. False, with nothing changed, for a bad answer.</summary>
    public bool extractPlayers(List<object?>? players)
    {
        if (PortalAnswers.Players(players) is not { } received)
            return false;

        Account.Instance.OnlinePlayers.Clear();
        Account.Instance.OnlinePlayers.AddRange(received);
        removeDeletedPlayers();
        return true;
    }

    /// <summary>From here on the account and the player file share one online list.</summary>
    public void removeDeletedPlayers()
    {
        PlayerCollection.instance.OnlinePlayers = Account.Instance.OnlinePlayers;
        PlayerCollection.instance.Save();
    }

    /// <summary>Downloads the selected organisation's players again.</summary>
    public void ResfreshUserData(ILoginHandler? loginHandler) => StartRoutine(ListRoutine(loginHandler));

    public IEnumerator<Wait> ListRoutine(ILoginHandler? loginHandler)
    {
        var key = connector.key("get-list");
        var account = Account.Instance;
        account.ShowConnectionScreen(Account.STANDARD_MESSAGE.LOADING);
        if (OrganisationCollection.GetOrg() is null)
        {
            yield return Wait.Seconds(EmptyRefreshSeconds);
            account.HideConnectionScreen();
            yield break;
        }

        yield return StartRoutine(connector.GET(SelectedPlayersPath, key));
        if (!extractPlayers(Body<List<object?>>(key)))
        {
            account.ShowNotice(connector.webRequests[key].responseCode == HKConnector.NoConnection ? "T_MAIN_111" : "T_UMS_33");
            yield break;
        }

        Call(loginHandler);
        account.HideConnectionScreen();
    }

    // A handler outlives its screen when the supervisor cancels the login, or leaves during the download.
    private static void Call(ILoginHandler? waiting)
    {
        if (waiting is not Component { IsDestroyed: true })
            waiting?.DidLogIn();
    }

    private void CallStoredHandler()
    {
        Call(handler);
        handler = null;
    }
}
