namespace Harklet.LocalPortal;

/// <summary>The accounts file's organisations and players, with every change since then laid over them.</summary>
/// <param name="accounts">What the portal starts from.</param>
/// <param name="changesPath">Maps the uuid of each changed player to its record, or to null once it is deleted.</param>
internal sealed class Roster(Lazy<AccountsFile> accounts, string changesPath)
{
    private readonly Lock _gate = new();

    public IEnumerable<Organisation> OrganisationsOf(User user) =>
        accounts.Value.Organisations.Where(organisation => user.MayViewPlayersOf(organisation.Id));

    public List<PortalPlayer> PlayersOf(User user)
    {
        lock (_gate)
            return [.. Current(ReadChanges()).Values.OfType<PortalPlayer>().Where(p => user.MayViewPlayersOf(p.Organisation))];
    }

    /// <summary>Replaces one record by what <paramref name="change"/> makes of it; null stands for no such player.</summary>
    public PortalPlayer? Change(string uuid, Func<PortalPlayer?, PortalPlayer?> change)
    {
        lock (_gate)
        {
            var changes = ReadChanges();
            var before = Current(changes).GetValueOrDefault(uuid);
            var after = change(before);
            if (after != before)
            {
                changes[uuid] = after;
                PrivateFile.Write(changesPath, StrictJson.Write(changes));
            }

            return after;
        }
    }

    private OrderedDictionary<string, PortalPlayer?> ReadChanges() =>
        File.Exists(changesPath) ? StrictJson.Read<OrderedDictionary<string, PortalPlayer?>>(File.ReadAllText(changesPath)) : [];

    private OrderedDictionary<string, PortalPlayer?> Current(OrderedDictionary<string, PortalPlayer?> changes)
    {
        var players = new OrderedDictionary<string, PortalPlayer?>();
        foreach (var player in accounts.Value.Players)
            players[player.Uuid] = player;
        foreach (var (uuid, player) in changes)
            players[uuid] = player;
        return players;
    }
}
