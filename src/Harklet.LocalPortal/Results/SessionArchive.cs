using System.Security.Cryptography;
using System.Text;

namespace Harklet.LocalPortal;

/// <summary>Keeps the latest package of each session as a file named after the portal's id for it.</summary>
internal sealed class SessionArchive(string folder)
{
    private const int IdBytes = 6;

    private readonly Lock _gate = new();

    /// <returns>The session's id, and whether this is the first package of that session.</returns>
    public (string Id, bool IsNew) Keep(string sessionUuid, string package)
    {
        // A digest stays the same across restarts without an index, and nothing that was posted can steer the path.
        var id = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sessionUuid)), 0, IdBytes);
        var path = Path.Combine(folder, id + ".json");
        lock (_gate)
        {
            var isNew = !File.Exists(path);
            PrivateFile.Write(path, package);
            return (id, isNew);
        }
    }
}
