using System.Runtime.InteropServices;
using System.Text;

namespace Harklet.Core;

/// <summary>Who owns a file, by the user's name. .NET does not say, so on Linux the C library is asked.</summary>
internal static class FileOwner
{
    private const int CurrentFolder = -100;
    private const uint WantsOwner = 0x8;

    /// <summary>The owner's name, or the number when the system has no name for it; null where it cannot be told.</summary>
    public static string? Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            if (statx(CurrentFolder, Encoding.UTF8.GetBytes(path + '\0'), 0, WantsOwner, out var status) != 0)
                return null;
            var entry = getpwuid(status.Owner);
            return (entry == 0 ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry))) ?? $"{status.Owner}";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int statx(int folder, byte[] path, int flags, uint mask, out Status status);

    // The entry lives in the C library's own buffer until the next call; only the frame's thread asks.
    [DllImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint getpwuid(uint user);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(20)]
        public uint Owner;
    }
}
