/*
 * Uploads device players to the selected organisation, one or all of them. OpenSyncDialog checks
 * that there is an organisation and that it allows players to be changed, and OfferUpload lets the
 * user choose. Either way organisationId is set before Upload runs, and the result is read from
 * isOnCloud afterwards, since Upload returns nothing; FinishUploads then shows the fitting tab.
 */
namespace Harklet.Screens;

// Moving players from the device to the portal.
public sealed partial class PlayerList
{
    public void OpenSyncDialog(Player player)
    {
        var account = Account.Instance;
        if (OrganisationCollection.GetOrg() is not { } organisation)
            account.NoOrgPopup();
        else if (!organisation.isAllowedTo(PortalOrganisation.Action.MODIFY_PLAYER))
            account.ShowConnectionScreen(Account.STANDARD_MESSAGE.INSUFFICIENT_PERMISSION);
        else
            OfferUpload(player, organisation);
    }

    private void OfferUpload(Player player, PortalOrganisation organisation)
    {
        var message = organisation.NamedIn("T_UMS_12");
        List<(string, Action?)> buttons = [(Translator.Text("T_COMMON_7"), Account.Instance.HideConnectionScreen)];
        // With a single device player, uploading all would be the same as uploading this one, so
        // the extra button is left out.
        if (PlayerCollection.instance.OnDeviceplayers.Count > 1)
        {
            message += Translator.Text("T_UMS_13");
            buttons.Add((Translator.Text("T_UMS_14"), () => StartRoutine(syncAllRoutine())));
        }

        buttons.Add((Translator.Text("T_UMS_15"), UploadThisPlayer));
        Account.Instance.ShowConnectionScreen(true, message, "", buttons);

        void UploadThisPlayer()
        {
            player.organisationId = organisation.id;
            StartRoutine(syncPlayerRoutine(player));
        }
    }

    private IEnumerator<Wait> syncPlayerRoutine(Player player)
    {
        yield return StartRoutine(Upload(player));
        if (player.isOnCloud())
            FinishUploads("T_UMS_4");
        else
            Account.Instance.Ask("T_UMS_6", ("T_COMMON_1", null), ("T_COMMON_6", () => StartRoutine(syncPlayerRoutine(player))));
    }

    private IEnumerator<Wait> syncAllRoutine()
    {
        if (OrganisationCollection.GetOrg() is not { } po)
        {
            Account.Instance.NoOrgPopup();
            yield break;
        }

        var errors = false;
        // Loops over a copy, because Upload hands accepted players to MoveOnline, and a change to
        // the list during the loop would throw. One failure doesn't stop the rest; it is only
        // remembered in errors.
        foreach (var player in PlayerCollection.instance.OnDeviceplayers.ToArray())
        {
            player.organisationId = po.id;
            yield return StartRoutine(Upload(player));
            errors |= !player.isOnCloud();
        }

        FinishUploads(errors ? "T_UMS_18" : "T_UMS_17");
    }

    /// <summary>Files an accepted player at once, so that a run cut short leaves the player file true to the portal.</summary>
    private IEnumerator<Wait> Upload(Player player)
    {
        var account = Account.Instance;
        var key = account.connector.key("save-player");
        yield return StartRoutine(account.SavePlayerRoutine(player, key, isEdit: false));

        var outcome = account.connector.webRequests[key].responseCode;
        if (outcome == HKConnector.Success)
            PlayerCollection.instance.MoveOnline(player);
        else
            Log.Info($"ERROR? {outcome}");
    }

    private void FinishUploads(string messageKey)
    {
        // Players left on the device decide the tab: with three players and one failure, the
        // device tab is shown with that one. The reload is forced, as the tab may be unchanged
        // while its players are not.
        SwitchTab(tabs[PlayerCollection.instance.OnDeviceplayers.Count > 0 ? DeviceTab : OnlineTab], true);
        Account.Instance.ShowNotice(messageKey);
    }
}
