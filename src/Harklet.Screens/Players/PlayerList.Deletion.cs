/*
 * Deletes a player in two steps, with a question in between. openDeleteDialog keeps the player in
 * currentSelectedPlayer; confirmPlayerDelete finds it in the online or the device list and removes
 * it, for the portal after a successful request. Both ways end in the private deletePlayer, which
 * saves, refills the list and clears the selection.
 */
using Harklet.Portal;

namespace Harklet.Screens;

// Deleting a player from the device, or from the portal. The player's sessions stay.
public sealed partial class PlayerList
{
    public void openDeleteDialog(Player data)
    {
        if (data.isOnCloud() && !PortalAccess.MayChange(data, loginPromptKey: "T_UMS_11"))
            return;

        currentSelectedPlayer = data;
        deleteConfirm.Open(
            data.d_Name, Birth.Of(data), data.isOnCloud() ? "T_PLAYERS_DELETE_ONLINE" : "T_PLAYERS_DELETE_DEVICE");
    }

    public void closeDeleteDialog()
    {
        currentSelectedPlayer = null;
        deleteConfirm.Close();
    }

    /// <summary>
    /// Also runs as the retry after a lost connection, which works because the selection is kept
    /// until the dialog is closed.
    /// </summary>
    public void confirmPlayerDelete()
    {
        if (currentSelectedPlayer is not { } player)
            return;

        // An upload whose answer was lost leaves one id in both lists. Deleting the device's copy must spare the portal's.
        var players = PlayerCollection.instance;
        if (player.isOnCloud() && Find(players.OnlinePlayers) is { } online)
            StartRoutine(deleteOnlinePlayerRoutine(online));
        else if (Find(players.OnDeviceplayers) is { } onDevice)
            deletePlayer(onDevice, players.OnDeviceplayers);
        else
            Log.Error("DeleteID not found");

        // Without an id nobody can be matched, so the result is null and the deletion ends in the
        // log.
        Player? Find(List<Player> list) =>
            string.IsNullOrEmpty(player.uniqueInternalId) ? null : list.FindLast(player.IsSamePersonAs);
    }

    private IEnumerator<Wait> deleteOnlinePlayerRoutine(Player player)
    {
        var account = Account.Instance;
        var key = account.connector.key("delete-player");
        account.connector.prepareField("uuid", player.uniqueInternalId!);
        account.ShowBusy("T_UMS_19");
        yield return StartRoutine(account.connector.POST("portal/players/api/delete", key));

        var outcome = account.connector.webRequests[key].responseCode;
        if (outcome == HKConnector.Success)
        {
            // The local copy goes only after the portal has agreed; on any other outcome both
            // lists stay as they were.
            deletePlayer(player, PlayerCollection.instance.OnlinePlayers);
            account.HideConnectionScreen();
            yield break;
        }

        Log.Info($"{outcome}");
        if (outcome == HKConnector.NoConnection)
            account.Ask("T_UMS_20", ("T_COMMON_1", closeDeleteDialog), ("T_COMMON_6", confirmPlayerDelete));
        else
            account.ShowNotice("T_UMS_21", closeDeleteDialog);
    }

    private void deletePlayer(Player player, List<Player> from)
    {
        // Takes out each entry for this person, but only from the list passed in; the other list
        // may hold a copy that must stay.
        from.RemoveAll(player.IsSamePersonAs);
        PlayerCollection.instance.Save();

        // Otherwise the hub would go on to screen someone who has just been deleted.
        if (player.IsSamePersonAs(Session.Instance.playerData))
            SessionOverview.playerSetupCompleted = false;
        populatePlayers();
        closeDeleteDialog();
    }
}
