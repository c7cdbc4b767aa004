namespace Harklet.Core;

/// <summary>Replaces a file so that a crash or a full disk leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    public const string DraftSuffix = ".tmp";

    /// <summary>Writes a file that only the user can read.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var draft = path + DraftSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var stream = new FileStream(draft, options);
        try
        {
            using (stream)
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // On a full disk, half a draft holds the room that the next attempt needs.
            File.Delete(draft);
            throw;
        }
    }
}
