namespace Harklet.Core;

/// <summary>An organisation of the portal, with the logged-in user's role in it.</summary>
public sealed class PortalOrganisation
{
    public int id;
    public string? name;
    public string? postCode;
    public string? address;
    public Role role;

    public enum Role
    {
        NONE,
        OWNER,
        ADMIN,
        SUPERVISOR,
        OBSERVER,
    }

    public enum Action
    {
        MODIFY_ORG,
        MODIFY_PLAYER,
        VIEW_PLAYER,
        CONDUCT_TEST,
    }

    /// <summary>The key's text, with this organisation's name in its place.</summary>
    public string NamedIn(string key) => Translator.Text(key).Replace("<organisationName>", name, StringComparison.Ordinal);

    public bool isAllowedTo(Action action) => action switch
    {
        Action.MODIFY_ORG => role is Role.OWNER or Role.ADMIN,
        Action.MODIFY_PLAYER => role is Role.OWNER or Role.ADMIN or Role.SUPERVISOR,
        Action.VIEW_PLAYER or Action.CONDUCT_TEST => role is Role.OWNER or Role.ADMIN or Role.SUPERVISOR or Role.OBSERVER,
        _ => false,
    };
}
