/*
 * Shows one player as a row whose icon and buttons follow where the record is kept. Build lays the
 * row out once, prepare fills it for a player, and presses go on to the handler or to the
 * PlayerList on the stage.
 */
using Harklet.Portal;

namespace Harklet.Screens;

/// <summary>One row of the player list.</summary>
public sealed class PlayerItem : RecordRow
{
    public Image cloud = null!;

    /// <summary>The stored record itself.</summary>
    public Player data = null!;

    public IPlayerPressHandler? handler;
    public Colour notAssessed = Theme.Slate;
    public Button syncButton = null!;
    public Colour onCloud = Theme.Navy;

    public static Node Build()
    {
        var item = new PlayerItem();
        return item.Lay("Player Row",
            Kit.Icon("cloud", Theme.Outline).Sized(width: Theme.SmallControlHeight).Grab(out item.cloud),
            Kit.IconButton("Button Upload", "upload", item.syncPlayer, Theme.Secondary).Grab(out item.syncButton).Hidden(),
            Kit.IconButton("Button Delete", "delete", item.deletePlayer));
    }

    /// <summary>
    /// A row is given other players as the list scrolls, so the cloud icon and the upload button
    /// are set in either direction and nothing is left from the player before.
    /// </summary>
    public void prepare(Player data, IPlayerPressHandler? handler)
    {
        (this.data, this.handler) = (data, handler);
        ShowPlayer(data, Birth.Of(data));
        if (string.IsNullOrEmpty(data.lastTestDate))
            testDate.changeText(notAssessed, Translator.Text("T_SESSIONSELECT_5"));
        else
            testDate.populateTest(data.lastEvaluation, data.lastTestDate);

        cloud.Colour = onCloud;
        cloud.Node.SetActive(data.isOnCloud());
        // Upload is offered only for a player not yet on the portal, and only while logged in.
        syncButton.Node.SetActive(!data.isOnCloud() && LoginAuthentication.IsLoggedIn());
    }

    public override void OnClick() => handler?.select(data);

    public void syncPlayer() => Stage.Find<PlayerList>()?.OpenSyncDialog(data);

    public void deletePlayer() => Stage.Find<PlayerList>()?.openDeleteDialog(data);
}
