/*
 * Damages stored files in several ways and checks that the app still starts, keeps what it can and
 * tells the user about the rest. The first two tests copy the files of a finished run into the
 * folder of an app that has not started yet, spoil one of them and then start it. The others spoil
 * the values of the preferences before a restart, or the files of the local portal between its
 * Stop and Start. Damaged supplies the spoiled bytes, and Records turns the collections in memory
 * into text that can be compared.
 */
using System.IO.Compression;
using System.Text;
using Harklet.Portal;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

public sealed class DamagedFileTests : IDisposable
{
    private readonly TestPortal _portal = new();
    private readonly HeadlessApp _app;

    public DamagedFileTests() => _app = new HeadlessApp(_portal.Serve());

    public void Dispose()
    {
        _app.Dispose();
        _portal.Dispose();
    }

    [Fact]
    public void Whatever_one_file_suffers_it_is_read_whole_or_kept_aside_and_the_others_are_unharmed()
    {
        _app.Screen("Robin", 30);
        _app.LogIn(_portal);
        // After a restart the records are those that the app has read from its files, which is
        // what the damaged runs are compared with.
        _app.Restart().Dispose();
        var records = Records();
        var files = Directory.GetFiles(_app.Stage.DataFolder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        // A guard on the loop below: a file that was no longer written, or a new one, would
        // otherwise change what is covered without notice.
        Assert.Equal(6, files.Count);

        Assert.All(files.Keys, file => Assert.All(Damaged(files[file]), damaged =>
        {
            // Start-up is held back until the files are in place, because that is when they are
            // read.
            using var next = new HeadlessApp(startUp: false);
            foreach (var (name, content) in files)
                File.WriteAllBytes(Path.Join(next.Stage.DataFolder, name), name == file ? damaged : content);
            next.StartUp();
            next.Run(0.1);

            var keptAside = Directory.GetFiles(next.Stage.DataFolder, file + ".unreadable-*")
                .Select(File.ReadAllBytes).SingleOrDefault();
            Assert.Equal(records.Where(record => record.File != file), Records().Where(record => record.File != file));
            // There are just two good outcomes. With no file set aside, the records must be
            // complete, so data that vanished silently fails here. Otherwise the copy must hold
            // the damaged bytes unchanged and the card must say so.
            if (keptAside is null)
                Assert.Equal(records, Records());
            else
                Assert.True(keptAside.SequenceEqual(damaged) && next.CardStatus == Translator.Text("T_STORAGE_SET_ASIDE"));
            next.FindTheMainMenu();
        }));
    }

    /// <summary>A gigabyte of nothing, or a million sessions of a few bytes each, in a few megabytes.</summary>
    [Theory]
    [InlineData(" ", 1 << 30)]
    [InlineData("<Session/>", 1_000_000)]
    public void A_file_that_unpacks_to_far_more_than_any_real_one_is_set_aside_before_it_is_all_taken_in(string part, int times)
    {
        _app.Screen("Robin", 30);
        _app.Restart().Dispose();
        var records = Records();
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // The spaces are packed bare, while the sessions need the elements around them to be
            // well-formed.
            var isText = part != " ";
            gzip.Write(Encoding.UTF8.GetBytes(isText ? "<SessionCollection><Sessions>" : ""));
            // A block holds as many whole parts as fit into 65,536 bytes: 65,536 spaces, or 6,553
            // sessions of 10 bytes. The loop stops at the first block that reaches the total, so
            // 153 blocks give 1,002,609 sessions, slightly more than asked for.
            var block = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(part, (1 << 16) / part.Length)));
            for (var written = 0L; written < (long)times * part.Length; written += block.Length)
                gzip.Write(block);
            gzip.Write(Encoding.UTF8.GetBytes(isText ? "</Sessions></SessionCollection>" : ""));
        }

        // Read only after the GZipStream is disposed, since that writes the end of the compressed
        // data.
        var bomb = packed.ToArray();
        using var next = new HeadlessApp(startUp: false);
        foreach (var path in Directory.GetFiles(_app.Stage.DataFolder))
            File.Copy(path, Path.Join(next.Stage.DataFolder, Path.GetFileName(path)));
        File.WriteAllBytes(Path.Join(next.Stage.DataFolder, "hk.dat"), bomb);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        next.StartUp();
        next.Run(0.1);

        // The counter adds up what this thread has allocated, whether or not it was freed since.
        // The limit is 768 MiB, so taking in the whole gigabyte of spaces would exceed it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 768 << 20);
        Assert.Equal(Translator.Text("T_STORAGE_SET_ASIDE"), next.CardStatus);
        Assert.Equal(bomb, File.ReadAllBytes(Assert.Single(Directory.GetFiles(next.Stage.DataFolder, "hk.dat.unreadable-*"))));
        Assert.Equal(records.Where(record => record.File != "hk.dat"), Records().Where(record => record.File != "hk.dat"));
    }

    [Theory]
    [InlineData("[{\"title\": \"Remin")]
    [InlineData("[7, null, {}, {\"deliveryTime\": 1e999}, {\"deliveryTime\": 9223372036854775807, \"title\": []}]")]
    [InlineData(-1L)]
    public void Preferences_that_can_be_read_but_hold_nonsense_spoil_no_screening(object nonsense)
    {
        _app.OpenHub();
        _app.SetUpSupervisor();
        // The stage is closed before its file is rewritten, so that the running app cannot write
        // over the nonsense.
        _app.Stage.Dispose();
        var path = Path.Join(_app.Stage.DataFolder, Preferences.PlainFileName);
        var keys = Json.ParseObject(File.ReadAllText(path))!.Keys;
        // Two of the values are made for this key, one a list cut short and one with numbers such
        // as 1e999, which is beyond a double. If the key were not stored, they would test nothing.
        Assert.Contains("scheduledNotifications", keys);
        File.WriteAllText(path, Json.Write(keys.ToDictionary(key => key, _ => nonsense)));

        using var next = _app.Restart();
        next.Screen("Robin", 30);

        Assert.Equal("pass", Session.Instance.evaluation);
    }

    [Theory]
    [InlineData("accounts.json", "T_MAIN_113")]
    [InlineData("players.json", "T_UMS_33")]
    public void A_damaged_file_of_the_local_portal_gives_a_message_is_left_alone_and_costs_no_result(string file, string message)
    {
        _app.LogIn(_portal);
        var player = Account.Instance.OnlinePlayers[0];
        player.d_Name = "Maya";
        Account.Instance.SavePlayer(player, "", isEdit: true);
        _app.Run(1);
        Session.Instance.testEnd(true, -40, 20);
        var (session, path) = (Session.Instance, Path.Join(_portal.DataFolder, file));

        // The last variant is left out because text with one wrong bit may still be readable, and
        // then no message would be due.
        Assert.All(Damaged(File.ReadAllBytes(path)).SkipLast(1), damaged =>
        {
            _portal.Stop();
            File.WriteAllBytes(path, damaged);
            // The archived sessions get the same damage, so the portal has no sound copy of them
            // to fall back on when the result is sent below.
            Array.ForEach(_portal.Sessions, archived => File.WriteAllBytes(archived.FullName, damaged));
            _portal.Start();

            _app.Open(SceneNames.MainMenu);
            LoginAuthentication.Instance.ShowLoginPopup(null);
            _app.SubmitLogin(TestPortal.Owner, _portal.Password);
            // The choice of organisation comes after a login, so a login that fails does not get
            // this far.
            if (_app.IsShown("Button Confirm Organisation"))
                _app.Click("Button Confirm Organisation");
            _app.Run(1);
            Assert.True(_app.Shows(Translator.Text(message)));
            _app.FindTheMainMenu();

            // One session serves all the rounds. Without the reset it would still count as sent
            // from the round before, and the wait below would end at once.
            session.backEndSent = 0;
            Session.setInstance(session);
            _app.Open(SceneNames.Results);
            _app.RunUntil(() => session.backEndSent == 1, 5);
            Assert.Equal(damaged, File.ReadAllBytes(path));
        });
    }

    /// <summary>Cut short at four places, all noise, all zeros, and last with one wrong bit.</summary>
    private static List<byte[]> Damaged(byte[] whole)
    {
        // A file of 100 bytes gives cuts of 0, 1, 50 and 97 bytes and a wrong bit in the byte at
        // index 50. The fixed seed makes the noise the same in each run, and the file must have at
        // least 3 bytes.
        var (noise, flipped) = (new byte[whole.Length], whole.ToArray());
        new Random(1).NextBytes(noise);
        flipped[whole.Length / 2] ^= 1;
        return [[], whole[..1], whole[..(whole.Length / 2)], whole[..^3], noise, new byte[whole.Length], flipped];
    }

    private static (string File, string Content)[] Records() =>
    [
        ("hk.dat", Json.Write(SessionCollection.instance)),
        ("p.dat", Json.Write(PlayerCollection.instance)),
        ("o.dat", Json.Write(OrganisationCollection.instance)),
    ];
}
