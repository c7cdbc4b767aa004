namespace Harklet.Core;

// The ways into and out of the player form.
public sealed partial class DynamicSceneLoader
{
    /// <summary>The form was opened for an existing player.</summary>
    public bool selectedPreviousPlayer;

    /// <summary>A player has just been created from the session hub.</summary>
    public bool createdPlayerFromNewSession;

    /// <summary>Where the form was opened from.</summary>
    public PlayerFlow playerFlow;

    public enum PlayerFlow
    {
        NONE,
        PLAYER_LIST,
        PAST_SESSIONS,
        SESSION_OVERVIEW,
    }

    public void createNewPlayer()
    {
        // Left over from an earlier edit, these would open that player, or close the form to where that edit began.
        (selectedPreviousPlayer, playerFlow) = (false, PlayerFlow.NONE);
        LoadScene(SceneNames.PlayerSetup, true);
    }

    /// <summary>Goes to where the form was opened from, and takes the form off the way back.</summary>
    public void ClosePlayerForm()
    {
        var origin = playerFlow switch
        {
            PlayerFlow.PAST_SESSIONS => SceneNames.MainMenu,
            PlayerFlow.PLAYER_LIST => SceneNames.PlayerList,
            _ => SceneNames.SessionOverview,
        };
        if (sceneFlow.LastIndexOf(origin) is >= 0 and var index)
            sceneFlow.RemoveRange(index, sceneFlow.Count - index);
        LoadScene(origin, true);
    }

    public void onCreatedPlayerFromNewSession()
    {
        createdPlayerFromNewSession = true;
        loadPreviousScene(1);
    }

    /// <summary>Opens the form for a player. A portal player needs a login, and a role that may change players.</summary>
    public void editPlayer(Player selectedPlayer, PlayerFlow fromScene, ILoginHandler? handler)
    {
        if (selectedPlayer.isOnCloud() && !AppWiring.Current.MayChangePortalPlayer(selectedPlayer, "T_UMS_28", handler))
            return;

        Player.currentPlayer = selectedPlayer;
        selectedPreviousPlayer = true;
        LoadScene(SceneNames.PlayerSetup, true);
        playerFlow = fromScene;
    }
}
