/*
 * Exercises the stored data files under trouble: damaged contents, writes that fail, something
 * already standing at a draft's name, and quitting with unsaved work. The tests work through
 * shared objects such as Session.Instance and Preferences.Secure, so a HeadlessApp or HeadlessHost
 * has to exist first, and a restart plays the next launch. Obstruct makes writes of one file fail
 * until its Obstacle is deleted. SessionsOnDisk decodes the file itself, which lets a test tell
 * what was written from what is only in memory.
 */
using System.Text;
using Harklet.Headless;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class StorageTroubleTests
{
    [Theory]
    [InlineData("p.dat")]
    [InlineData("hk.dat")]
    [InlineData("o.dat")]
    [InlineData("preferences.json")]
    [InlineData("secure.dat")]
    [InlineData("secure.key")]
    public void A_damaged_file_is_set_aside_and_the_supervisor_is_told_once(string file)
    {
        foreach (var isCutShort in new[] { true, false })
        {
            using var first = new HeadlessApp();
            // These calls have to leave the file under test on disk, because ReadAllBytes below
            // throws on a missing one.
            Session.Instance.testEnd(true);
            OrganisationCollection.instance.Save();
            first.Step();
            var path = DataFiles.Current.PathOf(file);
            var damaged = File.ReadAllBytes(path);
            // The cut keeps the first half, so 101 bytes become 50. The other damage depends on
            // value and position, so a 10 at index 2 becomes 312, which is 56 in a byte; the extra
            // last byte makes the length differ too.
            damaged = isCutShort ? damaged[..(damaged.Length / 2)] : [.. damaged.Select((b, i) => (byte)(b * 31 + i)), 1];
            File.WriteAllBytes(path, damaged);

            using var second = first.Restart();
            second.Step();
            Assert.Equal(Translator.Text("T_STORAGE_SET_ASIDE"), second.CardStatus);
            second.ClickCardButton("T_COMMON_1");
            Session.Instance.testEnd(true);
            // Runs on after the card is dismissed, so that a repeated message would have time to
            // show.
            second.Run(11);

            Assert.Null(second.CardMessage);
            // The copy must hold the damaged bytes unchanged. The third launch then shows that
            // whatever is now at the old path no longer raises the message.
            Assert.Equal(damaged, File.ReadAllBytes(path + ".unreadable-20260615-100000"));
            using var third = second.Restart();
            third.Step();
            Assert.Null(third.CardMessage);
        }
    }

    [Fact]
    public void A_failed_save_keeps_the_record_tells_the_supervisor_and_is_tried_again()
    {
        using var app = new HeadlessApp();
        Session.Instance.testEnd(true);
        // Placed after the first session has been saved, so the disk holds one good record when
        // writes begin to fail.
        var obstacle = Obstruct("hk.dat");

        Session.reset();
        Session.Instance.testEnd(true);
        app.Step();

        Assert.Single(SessionsOnDisk());
        // Load gives both sessions although the file holds one, so unsaved content is not lost to
        // a reader in the same run.
        Assert.Equal(2, SessionCollection.Load().sessions.Count);
        Assert.Equal(Translator.Text("T_STORAGE_SAVE_FAILED"), app.CardStatus);
        app.ClickCardButton("T_COMMON_1");
        // The obstacle still stands during this run, so an empty card shows that a lasting failure
        // is not announced again.
        app.Run(11);
        Assert.Null(app.CardMessage);

        obstacle.Delete();
        // Nothing is saved by hand here; the second session can only reach the disk through the
        // app's own retry.
        app.Run(11);
        Assert.Equal(2, SessionsOnDisk().Count);
    }

    /// <summary>What may stand where a draft is about to be written, put there by someone who wants to read or spoil another file.</summary>
    [Theory]
    [InlineData("hk.dat", "a link")]
    [InlineData("hk.dat", "a second name")]
    [InlineData("hk.dat", "a link to nowhere yet")]
    [InlineData("hk.dat", "a link to a full disk")]
    [InlineData("p.dat", "a link")]
    [InlineData("p.dat", "a second name")]
    [InlineData("secure.dat", "a link")]
    [InlineData("secure.dat", "a second name")]
    public void What_stands_at_a_drafts_name_is_replaced_and_never_written_through(string file, string standIn)
    {
        // On other systems the test passes without checking anything, as it relies on the ln
        // command and, in one case, on /dev/full.
        if (!OperatingSystem.IsLinux())
            return;

        using var host = new HeadlessHost();
        var elsewhere = Directory.CreateTempSubdirectory("harklet-").FullName;
        try
        {
            var victim = Path.Join(elsewhere, "victim");
            File.WriteAllText(victim, "another's own");
            var draft = DataFiles.Current.PathOf(file + AtomicFile.DraftSuffix);
            switch (standIn)
            {
                case "a link":
                    File.CreateSymbolicLink(draft, victim);
                    break;
                case "a second name":
                    // A hard link is the same file under another name, so nothing about the path
                    // gives it away; writing in place would change the victim.
                    Child.Run("ln", victim, draft);
                    break;
                case "a link to nowhere yet":
                    // The target does not exist, so a write through the link would create it and
                    // the folder listing below would show a second file.
                    File.CreateSymbolicLink(draft, Path.Join(elsewhere, "made"));
                    break;
                default:
                    // Writes to this device fail for lack of space, so a save that went through
                    // the link would leave the file unsaved.
                    File.CreateSymbolicLink(draft, "/dev/full");
                    break;
            }

            // The same records are saved whichever file is under test, so the checks on both
            // decoded files hold in each case.
            SessionCollection.AddSession(new Session { playerData = new Player { d_Name = "Robin", d_DOBYear = 2019 } });
            PlayerCollection.instance.OnDeviceplayers.Add(new Player { d_Name = "Robin", d_DOBYear = 2019 });
            PlayerCollection.instance.Save();
            Preferences.Secure.SetString(SPPKeys.school, "Wattle Park");
            Preferences.Secure.Save();

            Assert.Equal(["victim"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
            Assert.Equal("another's own", File.ReadAllText(victim));
            Assert.False(File.Exists(draft));
            Assert.False(DataFiles.Current.HasUnsavedFiles);
            Assert.Equal("Robin", SessionsOnDisk().Single().playerData.d_Name);
            Assert.Equal("Robin", RecordFile.Decode<PlayerCollection>(DataFiles.Current.Read("p.dat")).OnDeviceplayers.Single().d_Name);
            // Only the owner may read or write the finished file, even when the draft's name was
            // first taken by something with other permissions.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DataFiles.Current.PathOf(file)));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void What_is_still_unsaved_is_written_when_the_app_quits()
    {
        using var app = new HeadlessApp();
        var obstacle = Obstruct("hk.dat");
        // The session's save is blocked and the setting is never saved explicitly. The obstacle
        // goes without a step in between, so quitting is what has to write both.
        Session.Instance.testEnd(true);
        Preferences.Secure.SetInt(SPPKeys.selectedOrganisation, 4);
        obstacle.Delete();

        using var next = app.Restart();

        Assert.Single(SessionCollection.instance.sessions);
        Assert.Equal(4, Preferences.Secure.GetInt(SPPKeys.selectedOrganisation));
    }

    [Fact]
    public void The_encrypted_store_hides_its_values_under_a_key_of_its_own()
    {
        // Each pass disposes its host before the next begins and returns its key as hex, so that
        // the two keys can be compared afterwards.
        string[] keys = [.. Enumerable.Range(0, 2).Select(_ =>
        {
            using var host = new HeadlessHost();
            Preferences.Secure.SetString(SPPKeys.school, "Wattle Park");
            Preferences.Secure.Save();

            // Latin-1 turns each byte into one character, so plain text would be found wherever it
            // lay among bytes that are not valid UTF-8.
            Assert.DoesNotContain("Wattle", Encoding.Latin1.GetString(DataFiles.Current.Read("secure.dat")));
            var keyFile = DataFiles.Current.PathOf("secure.key");
            // GetUnixFileMode is not supported on Windows and would throw there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
            return Convert.ToHexString(File.ReadAllBytes(keyFile));
        })];

        Assert.NotEqual(keys[0], keys[1]);
    }

    [Fact]
    public void The_owner_of_a_file_is_named_so_that_the_supervisor_can_be_told_whose_it_is()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var host = new HeadlessHost();
        var own = DataFiles.Current.PathOf("own");
        File.WriteAllText(own, "");

        Assert.Equal(Environment.UserName, FileOwner.Of(own));
        Assert.Equal("root", FileOwner.Of("/etc/passwd"));
        // A missing file has no owner to name, and the answer is null, not an exception.
        Assert.Null(FileOwner.Of(DataFiles.Current.PathOf("missing")));
    }

    /// <summary>Makes every save of the file fail, as a full disk would, until the obstacle is deleted.</summary>
    internal static Obstacle Obstruct(string file)
    {
        // Held in a local so that deleting the obstacle mends the disk it was put on, even if
        // another has become current.
        var disk = FaultyDisk.Current;
        disk.FailWrites(file, FaultyDisk.Full);
        return new Obstacle(() => disk.Mend(file));
    }

    internal sealed class Obstacle(Action remove)
    {
        public void Delete() => remove();
    }

    private static List<Session> SessionsOnDisk() =>
        RecordFile.Decode<SessionCollection>(DataFiles.Current.Read("hk.dat")).sessions;
}
