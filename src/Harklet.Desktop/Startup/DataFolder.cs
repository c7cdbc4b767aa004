namespace Harklet.Desktop;

/// <summary>The data folder, held by one process: its files are written whole, so two would undo each other.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    private DataFolder(string path)
    {
        Location = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(Location);
        else
            Directory.CreateDirectory(Location, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // Saving makes new files, which being able to open an old lock file says nothing about.
        File.Create(PathOf(Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();

        // The system drops the lock with the process, so a crash leaves nothing to clear away.
        _lock = new FileStream(PathOf("harklet.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
    }

    public string Location { get; }

    private static int LockedCode =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    public static DataFolder Claim(string path)
    {
        try
        {
            return new DataFolder(path);
        }
        catch (IOException error) when (error.HResult == LockedCode)
        {
            throw new StartupException(
                $"Harklet is already running on {path}. Close it, or name another folder with --data-dir.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder {path} cannot be written to. Name another with --data-dir.");
        }
    }

    public string PathOf(string name) => Path.Combine(Location, name);

    public void Dispose() => _lock.Dispose();
}
