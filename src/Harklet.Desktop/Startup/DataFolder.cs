using Harklet.Core;

namespace Harklet.Desktop;

/// <summary>The data folder, held by one process: its files are written whole, so two would undo each other.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "harklet.lock";

    private readonly FileStream _lock;

    private DataFolder(string path)
    {
        var named = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(named);
        else
            Directory.CreateDirectory(named, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // Reached by its real path, a link on the way cannot later lead elsewhere.
        Location = RegularFile.RealPath(named);
        RefuseIfShared(Location);

        // Saving makes new files, which being able to open an old lock file says nothing about.
        File.Create(PathOf(Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();

        // The system drops the lock with the process, so a crash leaves nothing to clear away.
        _lock = RegularFile.OpenOwn(PathOf(LockName), append: false, exclusive: true);
    }

    public string Location { get; }

    public static DataFolder Claim(string path)
    {
        try
        {
            return new DataFolder(path);
        }
        catch (IOException error) when (error.HResult == RegularFile.LockedCode)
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

    // Whoever else may write into the folder can put a link where a file is about to be written, or read the records; and
    // whoever may write into a folder above it can swap it for one of their own while the app runs.
    private static void RefuseIfShared(string folder)
    {
        if (RegularFile.WhereElseMayWrite(folder) is not var (place, other))
            return;

        throw new StartupException((place == folder, other) switch
        {
            (true, "") => $"The data folder {place} can be written to by other users. Make it private with: chmod 700 {place}",
            (true, _) => $"The data folder {place} belongs to {other}. Make it yours and private with: " +
                         $"sudo chown {Environment.UserName} {place} && chmod 700 {place}",
            (false, "") => $"The data folder {folder} is inside {place}, which other users can write into. " +
                           $"Name another with --data-dir, or keep them out with: chmod go-w {place}",
            (false, _) => $"The data folder {folder} is inside {place}, which belongs to {other}. Name another with --data-dir.",
        });
    }
}
