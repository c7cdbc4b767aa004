using System.Buffers.Binary;
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// Pictures as parsed in an earlier run. The drawing parser's first use takes a fifth of a second, and the start-up scene
/// and the main menu wait for it; reading a recording takes about a millisecond. A recording is named after the bytes of
/// its drawing and the version of Skia, and carries a checksum of its own, so a changed drawing is parsed again and a
/// damaged recording is passed over. Losing any of them costs only time.
/// </summary>
/// <param name="folder">A folder that only this user may write into.</param>
public sealed class PictureRecordings(string folder)
{
    private const string Extension = ".recording";
    private const int ChecksumBytes = sizeof(ulong);
    private const int LargestRecording = 16 << 20;

    // Skia reads only recordings of its own version.
    private readonly string _folder = Path.Combine(folder, $"skia-{typeof(SKPicture).Assembly.GetName().Version}");

    /// <summary>The recording of <paramref name="drawing"/>, or null when there is none or it does not read back whole.</summary>
    public SKPicture? Find(ReadOnlySpan<byte> drawing)
    {
        byte[] stored;
        try
        {
            var path = PathOf(drawing);
            if (new FileInfo(path) is not { Exists: true, Length: > ChecksumBytes and <= LargestRecording })
                return null;
            stored = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var content = stored.AsSpan(ChecksumBytes);
        return stored.Length > ChecksumBytes && BinaryPrimitives.ReadUInt64LittleEndian(stored) == Checksum(content)
            ? SKPicture.Deserialize(content)
            : null;
    }

    /// <summary>Keeps <paramref name="picture"/> as the recording of <paramref name="drawing"/>, if it can.</summary>
    public void Keep(ReadOnlySpan<byte> drawing, SKPicture picture)
    {
        using var data = picture.Serialize();
        var content = data.AsSpan();
        var path = PathOf(drawing);
        var draft = $"{path}.{Path.GetRandomFileName()}";
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(_folder);
            else
                Directory.CreateDirectory(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            // Whole or not at all, as another run may be reading it.
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var file = new FileStream(draft, options))
            {
                Span<byte> checksum = stackalloc byte[ChecksumBytes];
                BinaryPrimitives.WriteUInt64LittleEndian(checksum, Checksum(content));
                file.Write(checksum);
                file.Write(content);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private string PathOf(ReadOnlySpan<byte> drawing) =>
        Path.Combine(_folder, $"{Checksum(drawing):x16}-{drawing.Length}{Extension}");

    // FNV-1a: enough to tell drawings apart and to notice damage; nobody but the user writes here.
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in bytes)
            hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
