/*
 * Puts a column of shortcut buttons over the main menu and offers a few portal requests for trying
 * the connection by hand. OnOverlay stops at once unless ShowsDebugTools holds; after that each
 * button acts directly on the session, the stored preferences or the on-device players. The portal
 * methods are not reached from the overlay, and start their requests as routines.
 */
using Harklet.Portal;

namespace Harklet.Screens;

// The developers' tools; none of them is on the road of a screening.
public sealed partial class MainMenuUIController : IOverlay
{
    public bool hideDebugOverlay;
    public bool editorDebug;

    /// <summary>The test-mode word was typed as an e-mail address, or this is a debug build that asks for the tools.</summary>
    public bool ShowsDebugTools => !hideDebugOverlay
        && (AppOptions.Current.IsTestModeWord(Account.Instance.email) || (editorDebug && AppOptions.Current.IsDebugBuild));

    private static HKConnector Connector => Account.Instance.connector;

    public void OnOverlay(Overlay overlay)
    {
        if (!ShowsDebugTools)
            return;

        var height = Stage.Screen.Height / 10;
        if (overlay.Button("Fail Result", height))
            EndWithDummyData(12, 5);
        if (overlay.Button("Borderline Result", height))
            EndWithDummyData(5, 2);
        if (overlay.Button("Pass Result", height))
            EndWithDummyData(-40, 20);
        if (overlay.Button("Skip to Story", height))
            goToScene(SceneNames.FirstStory);
        if (overlay.Button("DELETE ACCOUNT DATA", height))
            DeleteAccountData();
        if (overlay.Button("Create Underage Player", height))
            CreateUnderagePlayer();
    }

    public void debugCreatePlayer()
    {
        // The player's data goes into the connector first, because POST is given only the path and
        // the key.
        Connector.addDictionaryToForm(Player.dummyPlayer().DicData());
        StartRoutine(Connector.POST("portal/players/api/add", Connector.key("add-player")));
    }

    public void debugGetPlayer() => StartRoutine(Connector.GET("portal/players/api/list", Connector.key("get-player")));

    public void debugFullList() => StartRoutine(Connector.GET("portal/players/api/full", Connector.key("get-full-list")));

    public void checkToken() => StartRoutine(LoginAuthentication.Instance.CheckTokenRoutine(""));

    private static void DeleteAccountData()
    {
        // Both stores are emptied before the start-up scene loads, so that scene finds no
        // preferences from earlier.
        Preferences.Plain.DeleteAll();
        Preferences.Secure.DeleteAll();
        DynamicSceneLoader.Instance.LoadScene(SceneNames.StartUpIndex);
    }

    private void EndWithDummyData(float offset, float amplitude)
    {
        // The session is ended before the scene changes, so DataPrepare opens on a finished one.
        Session.Instance.testEnd(true, offset, amplitude);
        goToScene(SceneNames.DataPrepare);
    }

    private void CreateUnderagePlayer()
    {
        var player = Player.dummyPlayer();
        // In 2024 this gives 2022, a year that Birth.ChildYears does not offer, since its latest
        // is three years back.
        player.d_DOBYear = Time.Now.Year - 2;
        PlayerCollection.instance.OnDeviceplayers.Add(player);
        PlayerCollection.instance.Save();
    }
}
