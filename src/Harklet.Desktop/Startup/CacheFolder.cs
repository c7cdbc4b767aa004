using System.Collections;
using Harklet.Core;

namespace Harklet.Desktop;

/// <summary>The user's cache: what it holds can always be made again, only more slowly.</summary>
internal static class CacheFolder
{
    /// <summary>Recordings of the pictures in the user's cache, or null where there is no private place for them.</summary>
    public static PictureRecordings? PictureRecordings(IDictionary variables)
    {
        if (Root(variables) is not { } root)
            return null;

        var folder = Path.Combine(root, AppInfo.Name, "pictures");
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            // What others could write there would be drawn as it stands.
            return RegularFile.WhoElseMayWrite(folder) is null ? new PictureRecordings(folder) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static string? Root(IDictionary variables)
    {
        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return local.Length > 0 ? local : null;
        }

        if (variables["XDG_CACHE_HOME"] is string { Length: > 0 } cache && Path.IsPathRooted(cache))
            return cache;
        if (variables["HOME"] is not string { Length: > 0 } home || !Path.IsPathRooted(home))
            return null;
        return OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches") : Path.Combine(home, ".cache");
    }
}
