using System.Globalization;

namespace Harklet.Core;

/// <summary>
/// The files of the data folder. A save that fails is remembered and tried again, and a file that cannot be read
/// is set aside before anything takes its place.
/// </summary>
public sealed class DataFiles
{
    private static readonly RunLocal<DataFiles> OfRun = new(() => new DataFiles(Stage.Current.DataFolder));

    private readonly string _folder;
    private readonly OrderedDictionary<string, Func<byte[]>> _unsaved = [];
    private readonly HashSet<string> _toSetAside = [];

    private DataFiles(string folder) => _folder = folder;

    public static DataFiles Current => OfRun.Value;

    /// <summary>What the supervisor has yet to be told.</summary>
    public StorageTrouble Untold { get; set; }

    public bool HasUnsavedFiles => _unsaved.Count > 0;

    /// <summary>Whether memory holds a newer state of this file than the disk does.</summary>
    public bool IsUnsaved(string name) => _unsaved.ContainsKey(name);

    public string PathOf(string name) => Path.Join(_folder, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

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

    private bool TryWrite(string name, Func<byte[]> content) => Attempt("save", name, () =>
    {
        if (_toSetAside.Contains(name))
            MoveAside(name);
        AtomicFile.Write(PathOf(name), content());
    });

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

    private static bool Attempt(string verb, string name, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Could not {verb} {name}: {error.Message}");
            return false;
        }
    }
}
