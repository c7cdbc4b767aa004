/*
 * Puts various obstacles in the way of the app's data files and checks that it says so, goes on
 * screening and loses nothing. The constructor fills a folder with one screening and a login and
 * notes the records; each test then starts a second app on that folder with a file failing,
 * replaced or write-protected. Once the obstacle is gone, most tests compare the stored records
 * with the noted ones. Start leaves out the start-up, so that faults can be set before the app
 * reads its files.
 */
using Harklet.Headless;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

/// <summary>A file that cannot be opened is not a damaged one: it is left as it is, and its records are not lost.</summary>
public sealed class UnreachableFileTests : IDisposable
{
    private const string Stranger = "nobody";

    private readonly TestPortal _portal = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("harklet-").FullName;
    private readonly List<string> _earlier;

    public UnreachableFileTests()
    {
        using (var first = new HeadlessApp(_portal.Serve(new() { DataFolder = _folder })))
        {
            first.Screen("Ava", 8);
            first.LogIn(_portal);
        }

        // Records reads through static Load methods, so a host on the same folder has to stand
        // while it runs, although the variable itself is not used.
        using var reader = new HeadlessHost(new() { DataFolder = _folder });
        _earlier = Records();
    }

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        _portal.Dispose();
    }

    /// <summary>
    /// int.MaxValue stands for a file that fails until it is mended, and 1 for a single failure
    /// that heals by itself.
    /// </summary>
    [Theory]
    [InlineData("hk.dat", int.MaxValue)]
    [InlineData("hk.dat", 1)]
    [InlineData("p.dat", int.MaxValue)]
    [InlineData("o.dat", int.MaxValue)]
    [InlineData("preferences.json", int.MaxValue)]
    [InlineData("secure.dat", int.MaxValue)]
    [InlineData("secure.key", int.MaxValue)]
    [InlineData("secure.key", 1)]
    public void A_file_that_cannot_be_opened_is_left_whole_and_its_records_come_back_once_it_can(string file, int failures)
    {
        var stored = StoredFiles();
        using var app = Start();
        // Fetched after Start, because it is the disk of the app under test that has to fail.
        var disk = FaultyDisk.Current;
        disk.Owner = Stranger;
        var path = DataFiles.Current.PathOf(file);
        if (failures == 1)
            disk.FailReads(file, FaultyDisk.TooManyOpen, failures);
        else
            disk.FailReads(file, FaultyDisk.NotAllowed);
        app.StartUp();

        // A failure that heals before anything needs the file is not worth a word.
        var words = (failures == 1
            ? new FileProblem(FileProblem.Kind.Unavailable, path, null, "Too many open files")
            : new FileProblem(FileProblem.Kind.NotYours, path, Stranger, "")).Words();
        Assert.Contains(path, words);
        Assert.DoesNotContain('<', words);
        app.Run(0.1);
        Assert.Equal(file == "secure.key" && failures == 1 ? null : words, app.CardStatus);
        if (app.CardStatus is not null)
            app.ClickCardButton("T_COMMON_1");

        // The app must carry a whole screening through while the file is still failing.
        var told = Screen(app);
        Assert.Equal("pass", Session.Instance.evaluation);
        // Proves that the fault was really met; otherwise the test could pass without trying
        // anything.
        Assert.NotEqual(0, disk.FailedReads);
        Assert.Empty(Directory.GetFiles(_folder, "*.unreadable-*"));
        // The file must keep its bytes for as long as it can't be read. Writing the new screening
        // over it would wipe out the earlier records.
        if (failures > 1)
            Assert.Equal(stored[file], File.ReadAllBytes(path));
        // With the session file out of reach, the notice comes back exactly once during the
        // screening, since the new session can't be added to it.
        if (failures > 1 && file == "hk.dat")
            Assert.Equal(words, told.Single());

        disk.Mend(file);
        // Gives the app time to find the file readable again and to save what it held in memory.
        app.Run(11);
        Assert.Empty(Directory.GetFiles(_folder, "*.unreadable-*"));
        using var next = app.Restart();
        var now = Records();
        Assert.All(_earlier, record => Assert.Contains(record, now));
        // Ava and Robin, each with one session and one entry on the device. More would mean that
        // merging had doubled a record.
        Assert.Equal(4, now.Count(record => record.Split(' ')[0] is "session" or "device"));
    }

    /// <summary>What an attacker can put in a file's place that reading must never take in.</summary>
    [Theory]
    [InlineData("hk.dat", "a link to an endless device")]
    [InlineData("hk.dat", "a pipe")]
    [InlineData("p.dat", "a link to an empty device")]
    [InlineData("secure.dat", "a pipe")]
    [InlineData("preferences.json", "a gigabyte")]
    public void A_file_that_is_not_a_regular_one_or_is_far_too_large_is_left_alone(string file, string standIn)
    {
        // The device links and mkfifo need Linux; elsewhere the cases pass without checking
        // anything.
        if (!OperatingSystem.IsLinux())
            return;

        var path = Path.Join(_folder, file);
        var stored = File.ReadAllBytes(path);
        File.Delete(path);
        var reason = "Not a regular file";
        switch (standIn)
        {
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to an empty device":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case "a pipe":
                Child.Run("mkfifo", path);
                break;
            default:
                using (var huge = File.Create(path))
                    huge.SetLength(1L << 30);
                reason = "Larger than 32 MiB";
                break;
        }

        // Taken before the start and compared after the screening, to show that the app neither
        // replaced nor wrote to what stands there.
        var standing = Describe(path);
        using var app = Start();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        app.StartUp();
        app.Run(0.1);
        // The limit is 256 MiB on this thread. Reading the gigabyte whole, or an endless device
        // without a bound, would go past it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 256 << 20);

        Assert.Equal(new FileProblem(FileProblem.Kind.Unavailable, path, null, reason).Words(), app.CardStatus);
        app.ClickCardButton("T_COMMON_1");
        Screen(app);
        Assert.Equal("pass", Session.Instance.evaluation);
        Assert.Equal(standing, Describe(path));
        Assert.Empty(Directory.GetFiles(_folder, "*.unreadable-*"));

        // For a link this removes the link and not the device it points to.
        File.Delete(path);
        File.WriteAllBytes(path, stored);
        app.Run(11);
        using var next = app.Restart();
        var now = Records();
        Assert.All(_earlier, record => Assert.Contains(record, now));
        Assert.Contains(SessionCollection.instance.sessions, session => session.playerData.d_Name == "Robin");
    }

    [Theory]
    [InlineData("hk.dat")]
    [InlineData("secure.key")]
    public void A_folder_in_the_place_of_a_file_is_named_as_one(string file)
    {
        var path = Path.Join(_folder, file);
        var stored = File.ReadAllBytes(path);
        File.Delete(path);
        var folder = Directory.CreateDirectory(path);
        using var app = Start();
        app.StartUp();

        var words = new FileProblem(FileProblem.Kind.IsFolder, folder.FullName, null, "").Words();
        app.Run(0.1);
        Assert.Equal(words, app.CardStatus);
        // The notice has to fit on one line of the card.
        Assert.Equal(1, Account.Instance.connectionScreen.Message.LineCount);
        app.ClickCardButton("T_COMMON_1");
        app.Screen("Robin", 7);
        // Only the session file is needed again when the screening is saved, so only then does the
        // same notice return.
        if (file == "hk.dat")
        {
            app.RunUntil(() => app.CardStatus == words, 11);
            app.ClickCardButton("T_COMMON_1");
        }

        // Whoever stops the app now hears which file stands in the way, not only which one it could not save.
        var unsaved = Path.Join(_folder, file == "hk.dat" ? "hk.dat" : "secure.dat");
        // An unreadable key stops the secure data from being saved, so the message names
        // secure.dat as the file and secure.key as the cause.
        var cause = file == "hk.dat" ? "" : $", since {path} cannot be read";
        Assert.Equal($"Could not save {unsaved}{cause}: It is a folder.", Closing.SaveForTheLastTime()[0]);

        // The key gets its old content back but the session file doesn't. That is why only Robin
        // is expected for hk.dat, and both children for the key.
        folder.Delete();
        if (file == "secure.key")
            File.WriteAllBytes(path, stored);
        app.Run(11);
        var names = SessionCollection.Load().sessions.Select(session => session.playerData.d_Name);
        Assert.Equal(file == "hk.dat" ? ["Robin"] : ["Ava", "Robin"], names);
        // The last record is the installation id, which must be the same as before.
        Assert.Equal(_earlier[^1], Records()[^1]);
    }

    [Fact]
    public void A_folder_made_read_only_during_a_screening_keeps_the_screening_until_the_app_is_told_to_lose_it()
    {
        using var app = Start();
        app.StartUp();
        app.OpenHub();
        app.SetUpSupervisor();
        app.AddPlayer("Robin", 7);
        // Taken just before writing is forbidden, so the comparison at the end shows that nothing
        // reached the disk afterwards.
        var stored = StoredFiles();
        foreach (var file in stored.Keys)
            FaultyDisk.Current.FailWrites(file, FaultyDisk.NotAllowed);
        app.StartPlayerCalibration();
        app.PlayBalloonGame();
        app.PlayHelicopterGame();
        app.PlayAnimalGame();
        app.AskForResult();

        var words = new FileProblem(FileProblem.Kind.NotAllowed, _folder, null, "").Words();
        app.RunUntil(() => app.CardStatus == words, 11);
        app.ClickCardButton("T_COMMON_1");
        // Closing is refused while a screening is unsaved, and the card names the child who would
        // be lost. The two escapes around the name are direction isolates, which keep a
        // right-to-left name from reordering the sentence.
        Assert.False(Closing.MayEnd());
        Assert.Contains(Translator.Text("T_CLOSE_LOST_SESSION").Replace("<name>", "\u2068Robin\u2069"), app.CardMessage);
        Assert.Equal(words, Account.Instance.connectionScreen.Status.Text);

        app.ClickCardButton("T_CLOSE_QUIT");
        Assert.Equal(0, app.Stage.ExitCode);
        // Even after the choice to quit, the last attempt reports both the file it could not write
        // and the screening that went with it.
        var unsaved = Closing.SaveForTheLastTime();
        var sessions = Path.Join(_folder, "hk.dat");
        Assert.Contains($"Could not save {sessions}: Access to the path '{sessions}' is denied.", unsaved);
        Assert.Contains("Lost: the screening of Robin", unsaved);
        Assert.Equal(stored, StoredFiles());
    }

    /// <summary>A screening of a new player, in which the supervisor reads each notice and goes on.</summary>
    /// <returns>The notices.</returns>
    private static List<string> Screen(HeadlessApp app)
    {
        List<string> told = [];
        Action[] steps =
        [
            app.OpenHub,
            app.SetUpSupervisor,
            () =>
            {
                Array.ForEach(["Button_player", "Button New Player"], app.Click);
                app.ClickCardButton("T_COMMON_1");
            },
            () => app.FillInChild("Robin", 7),
            () => app.Click("Button Test"),
            app.StartPlayerCalibration,
            app.PlayBalloonGame,
            app.PlayHelicopterGame,
            app.PlayAnimalGame,
            app.AskForResult,
        ];
        // The half second after each step lets a notice appear. Only a card with a single button
        // counts as one, so a card that asks for a choice is left for the next step.
        foreach (var step in steps)
        {
            step();
            app.Run(0.5);
            if (app.CardStatus is { } notice && Account.Instance.connectionScreen.buttons.Count == 1)
            {
                told.Add(notice);
                app.ClickCardButton("T_COMMON_1");
            }
        }

        return told;
    }

    // What stands at a name, without following it.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string Describe(string path)
    {
        var entry = new FileInfo(path);
        // A link is told by its target and counts as length 0, so the size of what it points to
        // plays no part. A pipe or a file is told by its mode and length.
        return $"{entry.LinkTarget} {File.GetUnixFileMode(path)} {(entry.LinkTarget is null ? entry.Length : 0)}";
    }

    private HeadlessApp Start() => new(_portal.Serve(new() { DataFolder = _folder, Seed = 2 }), startUp: false);

    private Dictionary<string, byte[]> StoredFiles() =>
        Directory.GetFiles(_folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    /// <summary>
    /// Loads from the folder rather than from the running app, so it shows what was really saved.
    /// The first word gives the kind, which the count of sessions and devices relies on, and the
    /// installation id has to stay last because a test reads it by position.
    /// </summary>
    private static List<string> Records() =>
    [
        .. SessionCollection.Load().sessions.Select(session => "session " + session.uniqueInternalId),
        .. PlayerCollection.Load().OnDeviceplayers.Select(player => "device " + player.uniqueInternalId),
        .. PlayerCollection.Load().OnlinePlayers.Select(player => "online " + player.uniqueInternalId),
        .. OrganisationCollection.Load().Organisations.Select(organisation => $"organisation {organisation.id}"),
        "installation " + Preferences.Secure.GetString(SPPKeys.installationID),
    ];
}
