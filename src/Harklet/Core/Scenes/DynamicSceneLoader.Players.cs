using Harklet.Portal;

namespace Harklet.Core;

// The ways into and out of the player form.
public sealed partial class DynamicSceneLoader
{
    private const string PlayerForm = "PlayerSetup";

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
        LoadScene(PlayerForm, true);
    }

    public void onCreatedPlayerFromNewSession()
    {
        createdPlayerFromNewSession = true;
        loadPreviousScene(1);
    }

    /// <summary>Opens the form for a player. One who is on the portal needs a login, and a role that may change players.</summary>
    public void editPlayer(Player selectedPlayer, PlayerFlow fromScene, ILoginHandler? handler)
    {
        if (selectedPlayer.isOnCloud() && !MayEditOnPortal(selectedPlayer, handler))
            return;

        Player.currentPlayer = selectedPlayer;
        selectedPreviousPlayer = true;
        LoadScene(PlayerForm, true);
        playerFlow = fromScene;
    }

    /// <summary>When the answer is no, the card says why.</summary>
    private static bool MayEditOnPortal(Player player, ILoginHandler? handler)
    {
        if (!LoginAuthentication.IsLoggedIn())
        {
            Account.Instance.Ask(
                "T_UMS_28", ("T_COMMON_7", null), ("T_MAIN_106", () => LoginAuthentication.Instance.ShowLoginPopup(handler)));
            return false;
        }

        if (OrganisationCollection.GetOrg(player.organisationId)?.isAllowedTo(PortalOrganisation.Action.MODIFY_PLAYER) is true)
            return true;

        Account.Instance.ShowConnectionScreen(Account.STANDARD_MESSAGE.INSUFFICIENT_PERMISSION);
        return false;
    }
}
