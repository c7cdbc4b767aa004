namespace Harklet.LocalPortal;

/// <summary>
/// The accounts file's organisations and players, with every change since then laid over them. The changes are read
/// once, kept in memory, and written whole after each change, before it is answered.
/// </summary>
/// <param name="accounts">What the portal starts from.</param>
/// <param name="changesPath">Maps the uuid of each changed player to its record, or to null once it is deleted.</param>
internal sealed class Roster(Lazy<AccountsFile> accounts, string changesPath)
{
    private readonly Lock _gate = new();
    private OrderedDictionary<string, PortalPlayer?>? _changes;
    private OrderedDictionary<string, PortalPlayer?>? _players;

    public IEnumerable<Organisation> OrganisationsOf(User user) =>
        accounts.Value.Organisations.Where(organisation => user.MayViewPlayersOf(organisation.Id));

    public List<PortalPlayer> PlayersOf(User user)
    {
        lock (_gate)
            return [.. Players().Values.OfType<PortalPlayer>().Where(player => user.MayViewPlayersOf(player.Organisation))];
    }

    public PortalPlayer? Find(string uuid)
    {
        lock (_gate)
            return Players().GetValueOrDefault(uuid);
    }

    /// <summary>Replaces one record by what <paramref name="change"/> makes of it; null stands for no such player.</summary>
    public PortalPlayer? Change(string uuid, Func<PortalPlayer?, PortalPlayer?> change)
    {
        lock (_gate)
        {
            var players = Players();
            var changes = _changes!;
            var before = players.GetValueOrDefault(uuid);
            var after = change(before);
            if (after == before)
                return after;

            var wasChanged = changes.TryGetValue(uuid, out var earlier);
            changes[uuid] = after;
            try
            {
                PrivateFile.Write(changesPath, StrictJson.Write(changes));
            }
            catch
            {
                // What could not be kept must not be served either.
                if (wasChanged)
                    changes[uuid] = earlier;
                else
                    changes.Remove(uuid);
                throw;
            }

            players[uuid] = after;
            return after;
        }
    }

    /// <exception cref="System.Text.Json.JsonException">The file of changes is damaged; it is read again next time.</exception>
    private OrderedDictionary<string, PortalPlayer?> Players()
    {
        if (_players is { } loaded)
            return loaded;

        var changes = File.Exists(changesPath)
            ? StrictJson.Read<OrderedDictionary<string, PortalPlayer?>>(File.ReadAllText(changesPath))
            : [];
        var players = new OrderedDictionary<string, PortalPlayer?>();
        foreach (var player in accounts.Value.Players)
            players[player.Uuid] = player;
        foreach (var (uuid, player) in changes)
            players[uuid] = player;
        (_changes, _players) = (changes, players);
        return players;
    }
}
