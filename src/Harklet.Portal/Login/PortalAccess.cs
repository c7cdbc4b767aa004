namespace Harklet.Portal;

public static class PortalAccess
{
    /// <summary>
    /// Whether the supervisor may change what the portal holds of a player: that takes a login, and a fitting role in the
    /// player's own organisation. When the answer is no, the card says why.
    /// </summary>
    public static bool MayChange(Player player, string loginPromptKey, ILoginHandler? afterLogin = null)
    {
        if (!LoginAuthentication.IsLoggedIn())
        {
            Account.Instance.Ask(loginPromptKey,
                ("T_COMMON_7", null), ("T_MAIN_106", () => LoginAuthentication.Instance.ShowLoginPopup(afterLogin)));
            return false;
        }

        if (OrganisationCollection.GetOrg(player.organisationId)?.isAllowedTo(PortalOrganisation.Action.MODIFY_PLAYER) is true)
            return true;

        Account.Instance.ShowConnectionScreen(Account.STANDARD_MESSAGE.INSUFFICIENT_PERMISSION);
        return false;
    }
}
