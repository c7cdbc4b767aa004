using System.Globalization;

namespace Harklet.Core;

/// <summary>
/// The files of the data folder. A save that fails is remembered and tried again. A file that cannot be opened is
/// left as it is: nothing is written over it until it has been read. A file that was read and makes no sense is set
/// aside before anything takes its place.
/// </summary>
public sealed class DataFiles
{
    private static readonly RunLocal<DataFiles> OfRun = new(() => new DataFiles(Stage.Current.DataFolder));

    private readonly string _folder;
    private readonly OrderedDictionary<string, Func<byte[]>> _unsaved = [];
    private readonly HashSet<string> _toSetAside = [];
    private readonly Dictionary<string, Func<bool>> _held = [];
    private readonly OrderedDictionary<string, FileProblem> _problems = [];

    private DataFiles(string folder) => _folder = folder;

    public static DataFiles Current => OfRun.Value;

    /// <summary>What the supervisor has yet to be told.</summary>
    public StorageTrouble Untold { get; set; }

    public bool HasUnsavedFiles => _unsaved.Count > 0;

    /// <summary>The files whose newer state is in memory only, in the order in which they first failed.</summary>
    public IEnumerable<string> UnsavedFiles => _unsaved.Keys;

    /// <summary>The trouble that came first of those that still stand; null when there is none.</summary>
    public FileProblem? Problem => _problems.Count > 0 ? _problems.GetAt(0).Value : null;

    internal DataDisk Disk { get; set; } = new();

    /// <summary>Whether memory holds a newer state of this file than the disk does.</summary>
    public bool IsUnsaved(string name) => _unsaved.ContainsKey(name);

    /// <summary>Whether the file is there but has not yet been read, so that nothing may be written over it.</summary>
    public bool IsHeld(string name) => _held.ContainsKey(name);

    /// <summary>What stands in the way of this file, if anything does.</summary>
    public FileProblem? ProblemOf(string name) => _problems.GetValueOrDefault(name);

    public string PathOf(string name) => Path.Join(_folder, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => Disk.Read(PathOf(name));

    /// <summary>
    /// Reads a whole file; null when there is none. False when it is there but cannot be opened or read: then the file
    /// is held, and every save of it first calls <paramref name="readAgain"/>, which must read it with this method and
    /// take in what it holds, and answers whether it did.
    /// </summary>
    public bool TryRead(string name, Func<bool> readAgain, out byte[]? content)
    {
        content = null;
        var path = PathOf(name);
        try
        {
            if (Directory.Exists(path))
                throw new IOException("It is a folder.");
            if (File.Exists(path))
                content = Disk.Read(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Could not read {name}: {error.Message}");
            if (!_problems.ContainsKey(name))
                Untold |= StorageTrouble.ReadFailed;
            _problems[name] = FileProblem.Of(error, path, isSaving: false, Disk.OwnerOf);
            Hold(name, readAgain);
            return false;
        }

        _problems.Remove(name);
        _held.Remove(name);
        return true;
    }

    /// <summary>Writes nothing over the file until <paramref name="readAgain"/> says that it has been read.</summary>
    public void Hold(string name, Func<bool> readAgain) => _held[name] = readAgain;

    /// <summary>Saves this file and any that failed earlier. False when this one did not reach the disk.</summary>
    public bool Save(string name, Func<byte[]> content)
    {
        var wasFailing = HasUnsavedFiles;
        _unsaved[name] = content;
        SaveUnsaved();
        if (HasUnsavedFiles && !wasFailing)
            Untold |= StorageTrouble.SaveFailed;
        return !IsUnsaved(name);
    }

    public void SaveUnsaved()
    {
        foreach (var (name, content) in _unsaved.ToArray())
        {
            if (TryWrite(name, content))
                _unsaved.Remove(name);
        }

        if (!HasUnsavedFiles)
            Untold &= ~StorageTrouble.SaveFailed;
        if (_held.Count == 0)
            Untold &= ~StorageTrouble.ReadFailed;
    }

    /// <summary>Keeps an unreadable file under a dated name, so that someone can still rescue what it holds.</summary>
    public void SetAside(string name)
    {
        Untold |= StorageTrouble.FileSetAside;
        _toSetAside.Add(name);
        Attempt("set aside", name, () => MoveAside(name));
    }

    public void Delete(string name) => Attempt("delete", name, () => File.Delete(PathOf(name)));

    internal static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private bool TryWrite(string name, Func<byte[]> content)
    {
        if (_held.TryGetValue(name, out var readAgain) && !readAgain())
            return false;

        var error = Attempt("save", name, () =>
        {
            if (_toSetAside.Contains(name))
                MoveAside(name);
            Disk.Write(PathOf(name), content());
        });
        if (error is null)
            _problems.Remove(name);
        else
            _problems[name] = FileProblem.Of(error, PathOf(name), isSaving: true, Disk.OwnerOf);
        return error is null;
    }

    private void MoveAside(string name)
    {
        var dated = PathOf(name + ".unreadable-" + DeviceDate.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        var target = dated;
        for (var copy = 2; File.Exists(target); copy++)
            target = $"{dated}-{copy}";

        if (Exists(name))
            File.Move(PathOf(name), target);
        _toSetAside.Remove(name);
    }

    private static Exception? Attempt(string verb, string name, Action operation)
    {
        try
        {
            operation();
            return null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Could not {verb} {name}: {error.Message}");
            return error;
        }
    }
}
