/*
 * Shows one stored session as a row and passes on what is done to it: a press goes to the handler,
 * an edit to the player editor and a delete to the SessionList. Build only lays out the row, so
 * prepare must supply the session before the row is used.
 */
namespace Harklet.Screens;

/// <summary>One row of the past-sessions list.</summary>
public sealed class SessionItem : RecordRow
{
    // Sessions from before there were ids hold an adult's birth only to the decade.
    private const int YearsEitherWayWithoutId = 5;

    /// <summary>The stored record itself.</summary>
    public Session data = null!;

    public ISessionPressHandler? handler;
    public Colour resultNotReceived = Theme.Navy;

    public static Node Build()
    {
        var item = new SessionItem();
        return item.Lay("Session Row",
            Kit.IconButton("Button Edit", "edit", item.EditPlayer),
            Kit.IconButton("Button Delete", "delete", item.deleteSession));
    }

    public void prepare(Session data, ISessionPressHandler? handler)
    {
        (this.data, this.handler) = (data, handler);
        var yearsEitherWay = string.IsNullOrEmpty(data.uniqueInternalId) ? YearsEitherWayWithoutId : 0;
        ShowPlayer(data.playerData, Birth.Of(data.playerData, yearsEitherWay));

        // Checked first, since an invalidated session is also sent and would otherwise show its
        // old result. One neither sent nor timed matches no case and leaves testDate as it is.
        if (data is { IsSent: true, invalidated: true })
            testDate.changeText(resultNotReceived, Translator.Text("T_SESSIONSELECT_8"));
        else if (data.IsSent)
            testDate.populateTest(data.evaluation, data.timeStamp);
        else if (!string.IsNullOrEmpty(data.timeStamp))
            testDate.changeText(resultNotReceived, Translator.Text("T_SESSIONSELECT_4"));
    }

    public override void OnClick() => handler?.select(data);

    public void EditPlayer()
    {
        var (players, own) = (PlayerCollection.instance, data.playerData);
        // With no stored match, on the device or online, the session's own copy is edited.
        var player = players.OnDeviceplayers.Find(own.IsSamePersonAs) ?? players.OnlinePlayers.Find(own.IsSamePersonAs) ?? own;
        DynamicSceneLoader.Instance.editPlayer(player, DynamicSceneLoader.PlayerFlow.PAST_SESSIONS, null);
    }

    /// <summary>
    /// Only opens the question; without a list on the stage nothing happens.
    /// </summary>
    public void deleteSession() => Stage.Find<SessionList>()?.openSessionDialog(data);
}
