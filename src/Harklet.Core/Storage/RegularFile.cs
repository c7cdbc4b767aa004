using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Harklet.Core;

/// <summary>
/// Opens the files of the data folder as files of their own. A write never goes through a link into another file, and a
/// read never waits on a pipe, never opens a device and never takes in more than a bound.
/// </summary>
public static class RegularFile
{
    /// <summary>The most that is read of one file: a hundred times a full session file.</summary>
    public const int ReadLimit = 32 << 20;

    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint WantsBasics = 0x7ff;
    private const ushort TypeBits = 0xf000;
    private const ushort Regular = 0x8000;
    private const ushort Folder = 0x4000;
    private const ushort OthersMayWrite = 0x12;
    private const ushort KeptToOwners = 0x200;
    private const uint Root = 0;

    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int NoTerminal = 0x100;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int OwnerOnly = 0x180;

    private const int NoEntry = 2;
    private const int Denied = 13;
    private const int NotPermitted = 1;
    private const int Loop = 40;
    private const int NoReader = 6;

    private static readonly bool IsLinux = OperatingSystem.IsLinux();

    // The one open flag whose value differs between Linux's architectures.
    private static readonly int NoFollowLink = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm
        ? 0x8000
        : 0x20000;

    /// <summary>The whole of a regular file, or of what a link leads to when that is one.</summary>
    /// <exception cref="IOException">It is not a regular file, it is larger than <paramref name="limit"/>, or it cannot be read.</exception>
    public static byte[] ReadAll(string path, int limit = ReadLimit)
    {
        if (!IsLinux)
        {
            if (new FileInfo(path) is { Exists: true, Length: var length } && length > limit)
                throw TooLarge(limit);
            return File.ReadAllBytes(path);
        }

        // Looked at before it is opened: opening a device can do something, and opening a pipe waits for a writer.
        if (Status(path, follow: true) is not { } found)
            throw Failure(path, Marshal.GetLastPInvokeError());
        Check(found, limit);

        var handle = Open(path, ReadOnly | NonBlocking | NoTerminal | CloseOnExec, 0);
        using (handle)
        {
            // It may have been swapped since it was looked at.
            var opened = StatusOf(handle);
            Check(opened, limit);

            var content = new byte[opened.Size];
            var filled = 0;
            while (filled < content.Length && RandomAccess.Read(handle, content.AsSpan(filled), filled) is > 0 and var count)
                filled += count;
            Span<byte> beyond = stackalloc byte[1];
            if (filled == content.Length && RandomAccess.Read(handle, beyond, filled) > 0)
                throw new IOException("Grew while it was read");
            return content[..filled];
        }
    }

    /// <summary>
    /// A new, empty file that only the user can read. Whatever stands at the name is removed first, so that a link
    /// there, to a file or to a device, is never written through; and the file is created only where nothing stands.
    /// </summary>
    public static FileStream CreateAnew(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // A folder there stays, and the creation then fails.
        if (IsLinux ? Status(path, follow: false) is { } standing && (standing.Mode & TypeBits) != Folder : !Directory.Exists(path))
            File.Delete(path);
        return new FileStream(path, options);
    }

    /// <summary>
    /// A file of the user's own to write to, created when missing, kept when it is one already. Anything else at the name
    /// (a link, a second name of another file, a pipe or a device) is removed and the file made anew.
    /// </summary>
    /// <param name="path">The file.</param>
    /// <param name="append">Whether writing goes on at its end.</param>
    /// <param name="exclusive">Whether it is locked against other processes while it is open.</param>
    /// <exception cref="IOException">With <see cref="LockedCode"/> when another process holds the lock.</exception>
    public static FileStream OpenOwn(string path, bool append, bool exclusive = false)
    {
        if (!IsLinux)
        {
            var options = new FileStreamOptions
            {
                Mode = append ? FileMode.Append : FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                Share = exclusive ? FileShare.None : FileShare.ReadWrite,
                BufferSize = 0,
            };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            return new FileStream(path, options);
        }

        var flags = WriteOnly | Create | NoFollowLink | NonBlocking | NoTerminal | CloseOnExec | (append ? Append : 0);
        for (var attempt = 1; ; attempt++)
        {
            if (Status(path, follow: false) is { } standing && !IsOwnFile(standing))
                File.Delete(path);

            // A link or a pipe that came in the meantime refuses to open, and goes the same way.
            var handle = TryOpen(path, flags, OwnerOnly, out var error);
            try
            {
                if (handle is not null && IsOwnFile(StatusOf(handle)))
                    return Claimed(handle, append, exclusive, path);
            }
            catch
            {
                handle?.Dispose();
                throw;
            }

            handle?.Dispose();
            if (handle is null && error is not (Loop or NoReader) || attempt == 3)
                throw handle is null ? Failure(path, error) : new IOException($"It is not a file of its own : '{path}'");
            File.Delete(path);
        }
    }

    /// <summary>The code of the error that says that another process holds a file's lock.</summary>
    public static int LockedCode =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>Who besides the user may write into a folder, or into the one that a link leads to.</summary>
    /// <returns>Null when nobody may; the owner's name when it is another user's; the empty text when others may.</returns>
    public static string? WhoElseMayWrite(string folder)
    {
        if (!IsLinux)
            return null;
        if (Status(folder, follow: true) is not { } found)
            throw Failure(folder, Marshal.GetLastPInvokeError());

        if (found.Owner != geteuid())
            return FileOwner.Of(folder) ?? $"{found.Owner}";
        return (found.Mode & OthersMayWrite) != 0 ? "" : null;
    }

    /// <summary>
    /// The first place, from a folder up to the root, where another user could change what the folder holds or swap it for
    /// a folder of their own: the folder itself, as <see cref="WhoElseMayWrite"/> tells, or a folder above that another user
    /// owns or may write into. One above whose entries only their owners may move (the sticky bit, as /tmp has) is safe for
    /// an entry of the user's or root's.
    /// </summary>
    /// <param name="folder">The folder's real path, with no link on the way.</param>
    /// <returns>Null when there is none; else that place, with the owner's name or the empty text as in <see cref="WhoElseMayWrite"/>.</returns>
    public static (string Place, string Other)? WhereElseMayWrite(string folder)
    {
        if (!IsLinux)
            return null;
        if (WhoElseMayWrite(folder) is { } other)
            return (folder, other);

        var user = geteuid();
        for (var above = Path.GetDirectoryName(folder); above is not null; above = Path.GetDirectoryName(above))
        {
            // Looked at as it stands: a link here would have come since the path was resolved.
            if (Status(above, follow: false) is not { } found)
                throw Failure(above, Marshal.GetLastPInvokeError());
            if ((found.Mode & TypeBits) != Folder)
                throw new IOException($"It is not a folder : '{above}'");

            // The entry on the way down is the user's or root's, as the step before found, so the sticky bit keeps it.
            if (found.Owner != user && found.Owner != Root)
                return (above, FileOwner.Of(above) ?? $"{found.Owner}");
            if ((found.Mode & OthersMayWrite) != 0 && (found.Mode & KeptToOwners) == 0)
                return (above, "");
        }

        return null;
    }

    /// <summary>The path with every link on the way resolved, of something that is there.</summary>
    public static string RealPath(string path)
    {
        if (!IsLinux)
            return Path.GetFullPath(path);

        var found = realpath(Encoding.UTF8.GetBytes(path + '\0'), 0);
        if (found == 0)
            throw Failure(path, Marshal.GetLastPInvokeError());
        try
        {
            return Marshal.PtrToStringUTF8(found)!;
        }
        finally
        {
            free(found);
        }
    }

    internal static Statx? Status(string path, bool follow)
    {
        var flags = follow ? 0 : NoFollow;
        return statx(CurrentFolder, Encoding.UTF8.GetBytes(path + '\0'), flags, WantsBasics, out var status) == 0 ? status : null;
    }

    private static Statx StatusOf(SafeFileHandle handle)
    {
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            return statx((int)handle.DangerousGetHandle(), [0], EmptyPath, WantsBasics, out var status) == 0
                ? status
                : throw new IOException($"Could not look at an open file: error {Marshal.GetLastPInvokeError()}.");
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    private static FileStream Claimed(SafeFileHandle handle, bool append, bool exclusive, string path)
    {
        const int Exclusive = 2;
        const int WithoutWaiting = 4;
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            if (exclusive && flock((int)handle.DangerousGetHandle(), Exclusive | WithoutWaiting) != 0)
                throw Failure(path, Marshal.GetLastPInvokeError());
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }

        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        if (append)
            stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    private static bool IsOwnFile(Statx status) => (status.Mode & TypeBits) == Regular && status.Links == 1;

    private static void Check(Statx status, int limit)
    {
        if ((status.Mode & TypeBits) == Folder)
            throw new IOException("It is a folder.");
        if ((status.Mode & TypeBits) != Regular)
            throw new IOException("Not a regular file");
        if (status.Size > (ulong)limit)
            throw TooLarge(limit);
    }

    private static IOException TooLarge(int limit) => new($"Larger than {limit >> 20} MiB");

    private static SafeFileHandle Open(string path, int flags, int mode) =>
        TryOpen(path, flags, mode, out var error) ?? throw Failure(path, error);

    private static SafeFileHandle? TryOpen(string path, int flags, int mode, out int error)
    {
        var descriptor = open(Encoding.UTF8.GetBytes(path + '\0'), flags, mode);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    // The same exceptions as .NET's own, so that what is made of them elsewhere still holds.
    private static Exception Failure(string path, int error) => error switch
    {
        NoEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
        Denied or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'", error),
    };

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int statx(int folder, byte[] path, int flags, uint mask, out Statx status);

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int flock(int descriptor, int operation);

    [DllImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern uint geteuid();

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint realpath(byte[] path, nint resolved);

    [DllImport("libc")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern void free(nint memory);

    /// <summary>What Linux's statx tells of a file: the fields that are asked for here.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    internal struct Statx
    {
        [FieldOffset(16)]
        public uint Links;

        [FieldOffset(20)]
        public uint Owner;

        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(40)]
        public ulong Size;
    }
}
