using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Harklet.LocalPortal;

/// <summary>
/// Keeps the latest package of each session as a file named after the portal's id for it, and after the organisation
/// of its player when the player is on the portal. Anyone may post a session, so the files are counted: past
/// <see cref="PortalOptions.MostSessions"/> in all, or <see cref="PortalOptions.MostSessionsOfOneOrganisation"/> of
/// one organisation (or of none), a new session is refused.
/// </summary>
internal sealed class SessionArchive(string folder, int most, int mostOfOneOrganisation)
{
    private const int IdBytes = 6;
    private const string NoOrganisation = "";

    private readonly Lock _gate = new();
    private Dictionary<string, string>? _organisationOf;
    private Dictionary<string, int>? _countOf;

    /// <param name="sessionUuid">The app's own id of the session.</param>
    /// <param name="organisation">That of the session's player, or null when the player is not on the portal.</param>
    /// <param name="package">As posted.</param>
    /// <returns>The session's id, and whether this is the first package of that session.</returns>
    /// <exception cref="BadHttpRequestException">507: a new session would pass a bound.</exception>
    public (string Id, bool IsNew) Keep(string sessionUuid, int? organisation, string package)
    {
        // A digest stays the same across restarts without an index, and nothing that was posted can steer the path.
        var id = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sessionUuid)), 0, IdBytes);
        lock (_gate)
        {
            var (organisationOf, countOf) = Index();

            // A session stays where it was first kept, so that it is counted once.
            if (organisationOf.TryGetValue(id, out var kept))
            {
                PrivateFile.Write(PathOf(id, kept), package);
                return (id, false);
            }

            var bucket = organisation?.ToString(CultureInfo.InvariantCulture) ?? NoOrganisation;
            if (organisationOf.Count >= most)
                throw Full("The portal keeps no more sessions.");
            if (countOf.GetValueOrDefault(bucket) >= mostOfOneOrganisation)
                throw Full("The portal keeps no more sessions of this organisation.");

            PrivateFile.Write(PathOf(id, bucket), package);
            organisationOf[id] = bucket;
            countOf[bucket] = countOf.GetValueOrDefault(bucket) + 1;
            return (id, true);
        }
    }

    private static BadHttpRequestException Full(string message) => new(message, StatusCodes.Status507InsufficientStorage);

    // ID.json for a player who is not on the portal, ORGANISATION-ID.json for one who is.
    private string PathOf(string id, string organisation) =>
        Path.Combine(folder, organisation == NoOrganisation ? $"{id}.json" : $"{organisation}-{id}.json");

    private (Dictionary<string, string> OrganisationOf, Dictionary<string, int> CountOf) Index()
    {
        if (_organisationOf is { } organisationOf && _countOf is { } countOf)
            return (organisationOf, countOf);

        (organisationOf, countOf) = ([], []);
        var files = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json") : [];
        foreach (var name in files.Select(Path.GetFileNameWithoutExtension))
        {
            var (organisation, id) = name!.LastIndexOf('-') is var dash and >= 0
                ? (name[..dash], name[(dash + 1)..])
                : (NoOrganisation, name);
            organisationOf[id] = organisation;
            countOf[organisation] = countOf.GetValueOrDefault(organisation) + 1;
        }

        (_organisationOf, _countOf) = (organisationOf, countOf);
        return (organisationOf, countOf);
    }
}
