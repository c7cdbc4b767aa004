namespace Harklet.LocalPortal;

/// <summary>
/// Holds a data folder for one portal: each keeps its players in memory and writes them whole, so two would undo each
/// other's saves.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private const string FileName = "portal.lock";

    private readonly FileStream _lock;

    private FolderLock(FileStream held) => _lock = held;

    private static int LockedCode =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <exception cref="IOException">Another portal holds the folder, or it cannot be made.</exception>
    public static FolderLock Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);

            // The system drops the lock with the process, so a crash leaves nothing to clear away.
            var path = Path.Combine(folder, FileName);
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException error) when (error.HResult == LockedCode)
        {
            throw new IOException($"Another local portal is running on {Path.GetFullPath(folder)}.", error);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException($"The portal's data folder {Path.GetFullPath(folder)} cannot be written to.", error);
        }
    }

    public void Dispose() => _lock.Dispose();
}
