using System.Security.Cryptography;
using Harklet.Testing;

namespace Harklet.Desktop.Tests;

/// <summary>The program on a small disk of its own, full from the start: nothing is lost unsaid, and nothing stored spoilt.</summary>
public sealed class FullDiskTests : IDisposable
{
    // Mounts a small disk where the data folder is, puts the stored files on it, fills it, runs the program, and lists
    // the files' checksums as they are when the program has ended. The log is kept elsewhere, so that it can be read;
    // it is mounted in its place, since a link there would be replaced.
    private const string OnFullDisk = """
        disk=$1 stored=$2 log=$3
        shift 3
        mount -t tmpfs -o size=4m,mode=700 tmpfs "$disk" || exit 99
        cp -a "$stored/." "$disk/"
        touch "$log" "$disk/harklet.log"
        mount --bind "$log" "$disk/harklet.log" || exit 99
        dd if=/dev/zero of="$disk/ballast" bs=4k 2>/dev/null
        "$@"
        code=$?
        echo checksums
        cd "$disk" && sha256sum $(ls "$stored")
        exit $code
        """;

    private readonly TempFolder _disk = new();
    private readonly TempFolder _stored = new();
    private readonly TempFolder _logs = new();

    public FullDiskTests()
    {
        using var portal = new TestPortal();
        using var app = new HeadlessApp(portal.Serve(new() { DataFolder = _stored.Location }));
        app.Screen("Ava", 8);
    }

    private string Log => _logs.PathOf("harklet.log");

    public void Dispose()
    {
        _disk.Dispose();
        _stored.Dispose();
        _logs.Dispose();
    }

    [ServerFact]
    public void A_scripted_run_whose_screening_could_not_be_stored_fails_naming_the_file()
    {
        using var program = Start("--autorun", "1");

        var (exitCode, output, errors) = program.Finish(seconds: 600);

        Assert.True(exitCode == 1, errors);
        Assert.Contains("The scripted run failed", errors);
        Assert.Contains($"harklet: Could not save {_disk.PathOf("hk.dat")}: No space left on device", errors);
        Assert.Contains("harklet: Lost: the screening of ", errors);
        AssertStoredFilesAsTheyWere(output);
    }

    [ServerFact]
    public void Closing_the_window_asks_first_and_a_signal_ends_it_saying_what_is_lost()
    {
        using var program = Start();
        Soon.True(() => File.Exists(Log) && File.ReadAllText(Log).Contains("The window is up"));
        var window = Child.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Harklet$");

        WindowManager.AskToClose(window);

        Soon.True(() => File.ReadAllText(Log).Contains("Asked before closing"));
        Assert.False(program.Process.HasExited);
        Child.Run("kill", "-TERM", Child.Run("xdotool", "getwindowpid", window));
        var (exitCode, output, errors) = program.Finish();
        Assert.True(exitCode == 1, errors);
        Assert.Contains($"harklet: Could not save {_disk.PathOf("secure.dat")}: No space left on device", errors);
        Assert.Contains("harklet: Lost: settings and the supervisor's details", errors);
        AssertStoredFilesAsTheyWere(output);
    }

    // A user namespace lets a process that is not root mount a disk of its own.
    private Child Start(params string[] args) => new(
        "unshare",
        ["-Urm", "sh", "-c", OnFullDisk, "sh", _disk.Location, _stored.Location, Log,
            "dotnet", typeof(Launcher).Assembly.Location, "--data-dir", _disk.Location, .. args]);

    private void AssertStoredFilesAsTheyWere(string output)
    {
        var stored = Directory.GetFiles(_stored.Location).Order(StringComparer.Ordinal)
            .Select(path => $"{Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)))}  {Path.GetFileName(path)}");
        Assert.Equal(stored, output[(output.IndexOf("checksums\n", StringComparison.Ordinal) + 10)..].TrimEnd().Split('\n'));
    }
}
