using System.Text;
using Harklet.HearingTests;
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
            DummySession.End(Session.Instance);
            OrganisationCollection.instance.Save();
            first.Step();
            var path = DataFiles.Current.PathOf(file);
            var damaged = File.ReadAllBytes(path);
            damaged = isCutShort ? damaged[..(damaged.Length / 2)] : [.. damaged.Select((b, i) => (byte)(b * 31 + i)), 1];
            File.WriteAllBytes(path, damaged);

            using var second = first.Restart();
            second.Step();
            Assert.Equal(Translator.Text("T_STORAGE_SET_ASIDE"), second.CardMessage);
            second.ClickCardButton("T_COMMON_1");
            DummySession.End(Session.Instance);
            second.Run(11);

            Assert.Null(second.CardMessage);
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
        DummySession.End(Session.Instance);
        var obstacle = Obstruct("hk.dat");

        Session.reset();
        DummySession.End(Session.Instance);
        app.Step();

        Assert.Single(SessionsOnDisk());
        Assert.Equal(2, SessionCollection.Load().sessions.Count);
        Assert.Equal(Translator.Text("T_STORAGE_SAVE_FAILED"), app.CardMessage);
        app.ClickCardButton("T_COMMON_1");
        app.Run(11);
        Assert.Null(app.CardMessage);

        obstacle.Delete();
        app.Run(11);
        Assert.Equal(2, SessionsOnDisk().Count);
    }

    [Fact]
    public void A_disk_that_fills_in_mid_write_leaves_the_old_file_and_the_next_save_catches_up()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var host = new HeadlessHost();
        SessionCollection.AddSession(new Session());
        File.CreateSymbolicLink(DataFiles.Current.PathOf("hk.dat" + AtomicFile.DraftSuffix), "/dev/full");

        SessionCollection.AddSession(new Session());
        Assert.Single(SessionsOnDisk());

        PlayerCollection.instance.Save();
        Assert.Equal(2, SessionsOnDisk().Count);
    }

    [Fact]
    public void What_is_still_unsaved_is_written_when_the_app_quits()
    {
        using var app = new HeadlessApp();
        var obstacle = Obstruct("hk.dat");
        DummySession.End(Session.Instance);
        Preferences.Secure.SetInt(SPPKeys.selectedOrganisation, 4);
        obstacle.Delete();

        using var next = app.Restart();

        Assert.Single(SessionCollection.instance.sessions);
        Assert.Equal(4, Preferences.Secure.GetInt(SPPKeys.selectedOrganisation));
    }

    [Fact]
    public void The_encrypted_store_hides_its_values_under_a_key_of_its_own()
    {
        string[] keys = [.. Enumerable.Range(0, 2).Select(_ =>
        {
            using var host = new HeadlessHost();
            Preferences.Secure.SetString(SPPKeys.school, "Wattle Park");
            Preferences.Secure.Save();

            Assert.DoesNotContain("Wattle", Encoding.Latin1.GetString(DataFiles.Current.Read("secure.dat")));
            var keyFile = DataFiles.Current.PathOf("secure.key");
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
        Assert.Null(FileOwner.Of(DataFiles.Current.PathOf("missing")));
    }

    /// <summary>Makes every save of the file fail, as a full disk would, until the obstacle is deleted.</summary>
    internal static Obstacle Obstruct(string file)
    {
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
