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

        // A draft left at the name, or a link put there, is replaced rather than written through.
        var stream = RegularFile.CreateAnew(draft);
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
