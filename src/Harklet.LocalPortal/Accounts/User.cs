namespace Harklet.LocalPortal;

/// <summary>Someone who can log in, with a role for each organisation id.</summary>
internal sealed record User(string Username, string PasswordHash, Dictionary<int, Role> Roles)
{
    public bool MayViewPlayersOf(int organisation) => Roles.GetValueOrDefault(organisation) >= Role.Observer;

    public bool MayChangePlayersOf(int organisation) => Roles.GetValueOrDefault(organisation) >= Role.Supervisor;
}
