using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Harklet.LocalPortal;

/// <summary>
/// Keeps the latest package of each session as a file named after the portal's id for it, and after the organisation
/// of its player when a member of that organisation posted it. Anyone may post a session, so the files are counted:
/// past <see cref="PortalOptions.MostSessions"/> in all, or <see cref="PortalOptions.MostSessionsOfOneOrganisation"/>
/// of one organisation (or of none), the anonymous session posted longest ago makes room. Only an organisation's own
/// members can fill its share, and past it their new sessions are refused. Knowing a session's id is not enough to
/// replace it: only someone who may change the players of the organisation that it counts in can.
/// </summary>
internal sealed class SessionArchive(string folder, int most, int mostOfOneOrganisation)
{
    private const int IdBytes = 6;
    private const string NoOrganisation = "";

    private readonly Lock _gate = new();
    private Dictionary<string, Kept>? _index;
    private Dictionary<string, int>? _countOf;

    /// <param name="sessionUuid">The app's own id of the session.</param>
    /// <param name="organisation">That of the session's player when one of its members posted it, else null.</param>
    /// <param name="mayReplace">Whether the sender may change the players of an organisation.</param>
    /// <param name="package">As posted.</param>
    /// <returns>The session's id, and whether the package was kept: as the session's first or in place of its last.</returns>
    /// <exception cref="BadHttpRequestException">507: a new session of an organisation would pass a bound.</exception>
    public (string Id, Keeping Kept) Keep(string sessionUuid, int? organisation, Predicate<int> mayReplace, string package)
    {
        // A digest stays the same across restarts without an index, and nothing that was posted can steer the path.
        var id = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sessionUuid)), 0, IdBytes);
        lock (_gate)
        {
            var (index, countOf) = Index();

            // A session stays where it was first kept, so that it is counted once.
            if (index.TryGetValue(id, out var kept))
            {
                // An anonymous session belongs to nobody who could be asked, so its first package stays.
                if (!int.TryParse(kept.Organisation, CultureInfo.InvariantCulture, out var owner) || !mayReplace(owner))
                    return (id, Keeping.Unchanged);

                PrivateFile.Write(PathOf(id, kept.Organisation), package);
                index[id] = kept with { Written = DateTime.UtcNow };
                return (id, Keeping.Replaced);
            }

            var bucket = organisation?.ToString(CultureInfo.InvariantCulture) ?? NoOrganisation;
            if (bucket != NoOrganisation && countOf.GetValueOrDefault(bucket) >= mostOfOneOrganisation)
                throw Full("The portal keeps no more sessions of this organisation.");

            while (index.Count >= most || countOf.GetValueOrDefault(bucket) >= mostOfOneOrganisation)
            {
                if (!DropOldestAnonymous())
                    throw Full("The portal keeps no more sessions.");
            }

            PrivateFile.Write(PathOf(id, bucket), package);
            index[id] = new Kept(bucket, DateTime.UtcNow);
            countOf[bucket] = countOf.GetValueOrDefault(bucket) + 1;
            return (id, Keeping.New);
        }
    }

    private static BadHttpRequestException Full(string message) => new(message, StatusCodes.Status507InsufficientStorage);

    private bool DropOldestAnonymous()
    {
        var (index, countOf) = (_index!, _countOf!);
        if (countOf.GetValueOrDefault(NoOrganisation) == 0)
            return false;

        var oldest = index.Where(entry => entry.Value.Organisation == NoOrganisation).MinBy(entry => entry.Value.Written).Key;
        File.Delete(PathOf(oldest, NoOrganisation));
        index.Remove(oldest);
        countOf[NoOrganisation]--;
        return true;
    }

    // ID.json for an anonymous session, ORGANISATION-ID.json for one of an organisation.
    private string PathOf(string id, string organisation) =>
        Path.Combine(folder, organisation == NoOrganisation ? $"{id}.json" : $"{organisation}-{id}.json");

    private (Dictionary<string, Kept> Index, Dictionary<string, int> CountOf) Index()
    {
        if (_index is { } index && _countOf is { } countOf)
            return (index, countOf);

        (index, countOf) = ([], []);
        var files = Directory.Exists(folder) ? new DirectoryInfo(folder).EnumerateFiles("*.json") : [];
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file.Name);
            var (organisation, id) = name.LastIndexOf('-') is var dash and >= 0
                ? (name[..dash], name[(dash + 1)..])
                : (NoOrganisation, name);
            index[id] = new Kept(organisation, file.LastWriteTimeUtc);
            countOf[organisation] = countOf.GetValueOrDefault(organisation) + 1;
        }

        (_index, _countOf) = (index, countOf);
        return (index, countOf);
    }

    /// <param name="Organisation">The share that the session counts in.</param>
    /// <param name="Written">When its latest package came; the anonymous one that came longest ago goes first.</param>
    private sealed record Kept(string Organisation, DateTime Written);

    /// <summary>What became of a posted package.</summary>
    public enum Keeping
    {
        New,
        Replaced,
        Unchanged,
    }
}
