using System.Diagnostics;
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
    public void A_whole_screening_runs_on_a_full_disk_and_is_stored_once_there_is_room()
    {
        using var host = new HeadlessHost();
        var folder = host.Stage.DataFolder;
        if (OperatingSystem.IsLinux() && TryOnMountedDisk(folder))
            return;

        var obstacles = Array.ConvertAll(Files, StorageTroubleTests.Obstruct);
        Screen(folder, makeRoom: () => Array.ForEach(obstacles, obstacle => obstacle.Delete()));
    }

    internal static void ScreenOnSmallDisk(string folder)
    {
        Console.WriteLine(Mounted);
        var ballast = Path.Join(folder, "ballast");
        File.WriteAllBytes(ballast, new byte[new DriveInfo(folder).AvailableFreeSpace]);
        Screen(folder, makeRoom: () => File.Delete(ballast));
    }

    private static void Screen(string folder, Action makeRoom)
    {
        using var portal = new TestPortal();
        using var app = new HeadlessApp(portal.Serve(new() { DataFolder = folder }));
        app.RunUntil(() => app.CardMessage == Translator.Text("T_STORAGE_SAVE_FAILED"), 1);
        app.ClickCardButton("T_COMMON_1");

        app.Screen("Robin", 7);
        Assert.Equal("pass", Session.Instance.evaluation);
        Assert.DoesNotContain(Files, DataFiles.Current.Exists);

        makeRoom();
        app.Run(11);
        Assert.False(DataFiles.Current.HasUnsavedFiles);
        using var next = app.Restart();
        next.Run(1);
        Assert.Null(next.CardMessage);
        Assert.Equal("pass", SessionCollection.instance.sessions.Single().evaluation);
        Assert.Equal("pass", PlayerCollection.instance.OnDeviceplayers.Single().lastEvaluation);
    }

    private static bool TryOnMountedDisk(string folder)
    {
        const string script = """unshare -Urm sh -c 'mount -t tmpfs -o size=2m tmpfs "$4" && exec "$@"' sh "$@" 2>&1""";
        string[] arguments =
            ["-c", script, "sh", Environment.ProcessPath!, typeof(FullDiskTests).Assembly.Location, Command, folder];
        using var process = Process.Start(new ProcessStartInfo("sh", arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();

        var wasMounted = output.StartsWith(Mounted, StringComparison.Ordinal);
        Assert.False(wasMounted && process.ExitCode != 0, output);
        return wasMounted;
    }
}
