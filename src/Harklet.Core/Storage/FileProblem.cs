namespace Harklet.Core;

/// <summary>Why a file of the data folder could not be read or written, in the terms that the words about it need.</summary>
/// <param name="What">The kind of trouble.</param>
/// <param name="Path">The file, or the folder that its save needs.</param>
/// <param name="Owner">Who owns that path, when someone else does.</param>
/// <param name="Reason">The system's own words.</param>
public sealed record FileProblem(FileProblem.Kind What, string Path, string? Owner, string Reason)
{
    public enum Kind
    {
        /// <summary>The disk is full.</summary>
        NoRoom,

        /// <summary>The file or its folder belongs to another user.</summary>
        NotYours,

        /// <summary>The file's or the folder's permissions shut this user out.</summary>
        NotAllowed,

        /// <summary>A folder stands where the file should be.</summary>
        IsFolder,

        /// <summary>Anything else: too many open files, a failing disk, a disk that turned read-only.</summary>
        Unavailable,
    }

    // Linux's and Windows' codes for a full disk or a spent quota.
    private static readonly int[] FullDiskCodes = [28, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>The problem that an error of reading or writing a file tells of.</summary>
    /// <param name="error">What reading or writing threw.</param>
    /// <param name="path">The file.</param>
    /// <param name="isSaving">A save needs the folder as much as the file: it writes a new file there and renames it.</param>
    /// <param name="ownerOf">Who owns a path; null where that cannot be told.</param>
    public static FileProblem Of(Exception error, string path, bool isSaving, Func<string, string?> ownerOf)
    {
        var reason = error.Message.Split(" : '")[0];
        if (Directory.Exists(path))
            return new(Kind.IsFolder, path, null, reason);
        if (error is UnauthorizedAccessException)
        {
            var refused = isSaving ? System.IO.Path.GetDirectoryName(path)! : path;
            return ownerOf(refused) is { } owner && owner != Environment.UserName
                ? new(Kind.NotYours, refused, owner, reason)
                : new(Kind.NotAllowed, refused, null, reason);
        }

        return new(FullDiskCodes.Contains(error.HResult) ? Kind.NoRoom : Kind.Unavailable, path, null, reason);
    }

    /// <summary>What the supervisor is told: which file, and what to do.</summary>
    public string Words() => What switch
    {
        Kind.NoRoom => Translator.Text("T_STORAGE_SAVE_FAILED"),
        Kind.NotYours => Fill("T_STORAGE_NOT_YOURS"),
        Kind.NotAllowed => Fill("T_STORAGE_NOT_ALLOWED"),
        Kind.IsFolder => Fill("T_STORAGE_IS_FOLDER"),
        _ => Fill("T_STORAGE_CANNOT_OPEN"),
    };

    private string Fill(string key) => Translator.Text(key)
        .Replace("<file>", LeftToRight(Path), StringComparison.Ordinal)
        .Replace("<owner>", LeftToRight(Owner), StringComparison.Ordinal)
        .Replace("<user>", LeftToRight(Environment.UserName), StringComparison.Ordinal)
        .Replace("<reason>", Reason, StringComparison.Ordinal);

    // Within Arabic, a path's slashes and a command's words would otherwise be reordered.
    private static string LeftToRight(string? text) => $"\u200E{text}\u200E";
}
