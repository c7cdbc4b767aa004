using System.Runtime.InteropServices;

namespace Harklet.Core;

/// <summary>Who owns a file, by the user's name. .NET does not say, so on Linux the C library is asked.</summary>
internal static class FileOwner
{
    /// <summary>The owner's name, or the number when the system has no name for it; null where it cannot be told.</summary>
    public static string? Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            if (RegularFile.Status(path, follow: true) is not { } status)
                return null;
            var entry = getpwuid(status.Owner);
            return (entry == 0 ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry))) ?? $"{status.Owner}";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // The entry lives in the C library's own buffer until the next call; only the frame's thread asks.
    [DllImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint getpwuid(uint user);
}
