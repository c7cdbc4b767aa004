using System.Globalization;

namespace Harklet.Core;

/// <summary>
/// The files of the data folder. A save that fails is remembered and tried again, and a file that cannot be read
/// is set aside before anything takes its place.
/// </summary>
public sealed class DataFiles
{
    private static readonly RunLocal<DataFiles> OfRun = new(() => new DataFiles(Stage.Current.DataFolder));

    private readonly string folder;
    private readonly OrderedDictionary<string, Func<byte[]>> unsaved = [];
    private readonly HashSet<string> toSetAside = [];

    private DataFiles(string folder) => this.folder = folder;

    public static DataFiles Current => OfRun.Value;

    /// <summary>What the supervisor has yet to be told.</summary>
    public StorageTrouble Untold { get; set; }

    public bool HasUnsavedFiles => unsaved.Count > 0;

    /// <summary>Whether memory holds a newer state of this file than the disk does.</summary>
    public bool IsUnsaved(string name) => unsaved.ContainsKey(name);

    public string PathOf(string name) => Path.Join(folder, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Saves this file and any that failed earlier. False when this one did not reach the disk.</summary>
    public bool Save(string name, Func<byte[]> content)
    {
        bool wasFailing = HasUnsavedFiles;
        unsaved[name] = content;
        SaveUnsaved();
        if (HasUnsavedFiles && !wasFailing)
            Untold |= StorageTrouble.SaveFailed;
        return !IsUnsaved(name);
    }

    public void SaveUnsaved()
    {
        foreach (var (name, content) in unsaved.ToArray())
        {
            if (TryWrite(name, content))
                unsaved.Remove(name);
        }

        if (!HasUnsavedFiles)
            Untold &= ~StorageTrouble.SaveFailed;
    }

    /// <summary>Keeps an unreadable file under a dated name, so that someone can still rescue what it holds.</summary>
    public void SetAside(string name)
    {
        Untold |= StorageTrouble.FileSetAside;
        toSetAside.Add(name);
        Attempt("set aside", name, () => MoveAside(name));
    }

    public void Delete(string name) => Attempt("delete", name, () => File.Delete(PathOf(name)));

    internal static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private bool TryWrite(string name, Func<byte[]> content) => Attempt("save", name, () =>
    {
        if (toSetAside.Contains(name))
            MoveAside(name);
        AtomicFile.Write(PathOf(name), content());
    });

    private void MoveAside(string name)
    {
        string dated = PathOf(name + ".unreadable-" + DeviceDate.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        string target = dated;
        for (int copy = 2; File.Exists(target); copy++)
            target = $"{dated}-{copy}";

        if (Exists(name))
            File.Move(PathOf(name), target);
        toSetAside.Remove(name);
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
