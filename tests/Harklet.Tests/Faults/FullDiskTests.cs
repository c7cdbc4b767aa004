/*
 * Runs a screening while nothing can be saved, then makes room and checks that closing stores it.
 * Screen holds the whole scenario and is given a fill function, which takes the room away and
 * returns the action that gives it back. On Linux the test first starts a child process that
 * mounts a small disk over the folder and calls ScreenOnSmallDisk. If the mount does not succeed,
 * the same scenario runs in this process with obstacles in place of the full disk.
 */
using Harklet.Headless;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

public sealed class FullDiskTests
{
    internal const string Command = "screen-on-small-disk";

    private const string Mounted = "mounted";

    private static readonly string[] Files = ["hk.dat", "p.dat", "o.dat", "preferences.json", "secure.dat", "secure.key"];

    /// <summary>On a real small disk where a process may mount one; elsewhere every write is refused instead.</summary>
    [Fact]
    public void A_whole_screening_runs_on_a_full_disk_is_not_lost_on_closing_and_is_stored_once_there_is_room()
    {
        using var host = new HeadlessHost();
        var folder = host.Stage.DataFolder;
        if (OperatingSystem.IsLinux() && TryOnMountedDisk(folder))
            return;

        Screen(folder, fill: () =>
        {
            var obstacles = Array.ConvertAll(Files, StorageTroubleTests.Obstruct);
            return () => Array.ForEach(obstacles, obstacle => obstacle.Delete());
        });
    }

    internal static void ScreenOnSmallDisk(string folder)
    {
        // This must be the first output, since the parent takes it as the proof that the mount
        // succeeded.
        Console.WriteLine(Mounted);
        Screen(folder, fill: () =>
        {
            var ballast = Path.Join(folder, "ballast");
            // The free space is read after the earlier screening has been stored, so the ballast
            // takes up just what is left.
            File.WriteAllBytes(ballast, new byte[new DriveInfo(folder).AvailableFreeSpace]);
            return () => File.Delete(ballast);
        });
    }

    private static void Screen(string folder, Func<Action> fill)
    {
        using var portal = new TestPortal();
        using (var earlier = new HeadlessApp(portal.Serve(new() { DataFolder = folder })))
            earlier.Screen("Ava", 8);
        var stored = Stored(folder);

        using var app = new HeadlessApp(portal.Serve(new() { DataFolder = folder, Seed = 2 }), startUp: false);
        // The room goes after the app is built but before it starts up, so that its first save
        // already fails.
        var makeRoom = fill();
        app.StartUp();
        app.RunUntil(() => app.CardStatus == Translator.Text("T_STORAGE_SAVE_FAILED"), 1);
        app.ClickCardButton("T_COMMON_1");

        app.Screen("Robin", 7);
        Assert.Equal("pass", Session.Instance.evaluation);
        Assert.Equal(stored, Stored(folder));

        // Closing the window now would lose the screening, so a card says so, and trying again needs room.
        Assert.False(Closing.MayEnd());
        // The name is expected between the Unicode marks that isolate its writing direction from
        // the text around it.
        string[] lost = [Translator.Text("T_CLOSE_LOST_SESSION").Replace("<name>", "\u2068Robin\u2069"),
            Translator.Text("T_CLOSE_LOST_PLAYERS"), Translator.Text("T_CLOSE_LOST_SETTINGS")];
        Assert.Equal(Translator.Text("T_CLOSE_UNSAVED") + string.Concat(lost.Select(item => "\n• " + item)), app.CardMessage);
        Assert.Equal(Translator.Text("T_STORAGE_SAVE_FAILED"), Account.Instance.connectionScreen.Status.Text);
        app.ClickCardButton("T_COMMON_6");
        // No exit code means that the app is still running: trying again without room must not
        // close it.
        Assert.Null(app.Stage.ExitCode);
        Assert.Contains("Robin", app.CardMessage);
        Assert.Equal(stored, Stored(folder));

        makeRoom();
        app.ClickCardButton("T_COMMON_6");
        Assert.Equal(0, app.Stage.ExitCode);
        Assert.False(DataFiles.Current.HasUnsavedFiles);
        using var next = app.Restart();
        next.Run(1);
        Assert.Null(next.CardMessage);
        Assert.Equal(["Ava", "Robin"], SessionCollection.instance.sessions.Select(session => session.playerData.d_Name));
        Assert.Equal(["pass", "pass"], PlayerCollection.instance.OnDeviceplayers.Select(player => player.lastEvaluation));
    }

    /// <summary>
    /// Files that do not exist are left out, so a file that was lost or newly made changes the
    /// result just as changed bytes do.
    /// </summary>
    private static Dictionary<string, byte[]> Stored(string folder) =>
        Files.Select(file => Path.Join(folder, file)).Where(File.Exists).ToDictionary(path => path, File.ReadAllBytes);

    private static bool TryOnMountedDisk(string folder)
    {
        // The inner shell mounts over its fourth argument, so the folder has to be the fourth word
        // that Child.CommandLine gives. The mount lies in a namespace of its own and ends with the
        // child.
        const string script = """unshare -Urm sh -c 'mount -t tmpfs -o size=2m tmpfs "$4" && exec "$@"' sh "$@" 2>&1""";
        using var process = new Child("sh", ["-c", script, "sh", .. Child.CommandLine(Command, folder)]);
        var (exitCode, output, _) = process.Finish(seconds: 600);

        var wasMounted = output.StartsWith(Mounted, StringComparison.Ordinal);
        // A failure after the mount is a real one and is reported with the output. Without the
        // mount the exit code says nothing about the app, and false sends the caller to the other
        // way.
        Assert.False(wasMounted && exitCode != 0, output);
        return wasMounted;
    }
}
