namespace Harklet.Desktop.Tests;

/// <summary>The data folder and its lock, against a user who could put things in the folder's way.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _parent = new();
    private readonly TempFolder _elsewhere = new();

    public void Dispose()
    {
        _parent.Dispose();
        _elsewhere.Dispose();
    }

    [Theory]
    [InlineData(0b111_111_111, "other users")]
    [InlineData(0b111_011_000, "other users")]
    [InlineData(0b111_000_010, "other users")]
    [InlineData(0b111_101_101, null)]
    [InlineData(0b111_000_000, null)]
    public void A_folder_that_others_may_write_into_is_refused_with_the_command_that_makes_it_private(int mode, string? refusal)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var path = Directory.CreateDirectory(_parent.PathOf("data")).FullName;
        File.SetUnixFileMode(path, (UnixFileMode)mode);

        if (refusal is null)
        {
            DataFolder.Claim(path).Dispose();
            return;
        }

        var refused = Assert.Throws<StartupException>(() => DataFolder.Claim(path));
        Assert.Equal($"The data folder {path} can be written to by other users. Make it private with: chmod 700 {path}", refused.Message);
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    // Whoever may write into a folder above can rename the data folder away while the app runs and put their own in its
    // place. The folders stand as grand/parent/data, reached directly or through a link to parent.
    [Theory]
    [InlineData(0b111_101_101, 0b111_111_111, false, "parent")]
    [InlineData(0b111_101_101, 0b111_111_101, false, "parent")]
    [InlineData(0b111_111_111, 0b111_101_101, false, "grand")]
    [InlineData(0b111_101_101, 0b111_111_111, true, "parent")]
    [InlineData(0b111_101_101, 0b1_111_111_111, false, null)]
    [InlineData(0b111_101_101, 0b111_101_101, true, null)]
    public void A_folder_inside_one_that_others_may_write_into_is_refused_unless_that_one_keeps_entries_to_their_owners(
        int grandMode, int parentMode, bool throughLink, string? refusedAt)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var parent = Directory.CreateDirectory(_parent.PathOf("grand/parent")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(parent, "data")).FullName;
        File.SetUnixFileMode(parent, (UnixFileMode)parentMode);
        File.SetUnixFileMode(_parent.PathOf("grand"), (UnixFileMode)grandMode);
        var named = data;
        if (throughLink)
        {
            File.CreateSymbolicLink(_elsewhere.PathOf("link"), parent);
            named = _elsewhere.PathOf("link/data");
        }

        if (refusedAt is null)
        {
            using var claimed = DataFolder.Claim(named);
            Assert.Equal(data, claimed.Location);
            return;
        }

        var refused = Assert.Throws<StartupException>(() => DataFolder.Claim(named));
        var shared = _parent.PathOf(refusedAt == "grand" ? "grand" : "grand/parent");
        Assert.Equal(
            $"The data folder {data} is inside {shared}, which other users can write into. " +
            $"Name another with --data-dir, or keep them out with: chmod go-w {shared}",
            refused.Message);
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void A_folder_of_another_user_is_refused_and_a_new_one_is_private()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return;

        var theirs = Directory.CreateDirectory(_parent.PathOf("theirs")).FullName;
        Child.Run("chown", "nobody", theirs);
        var refused = Assert.Throws<StartupException>(() => DataFolder.Claim(theirs));
        Assert.Contains($"belongs to nobody. Make it yours and private with: sudo chown root {theirs} && chmod 700 {theirs}", refused.Message);

        // They could rename what is inside their folder, however private it is.
        var inside = Directory.CreateDirectory(Path.Combine(theirs, "data")).FullName;
        File.SetUnixFileMode(theirs, (UnixFileMode)0b111_101_101);
        refused = Assert.Throws<StartupException>(() => DataFolder.Claim(inside));
        Assert.Equal($"The data folder {inside} is inside {theirs}, which belongs to nobody. Name another with --data-dir.", refused.Message);

        using var made = DataFolder.Claim(_parent.PathOf("new/data"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(made.Location));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(made.PathOf("harklet.lock")));
    }

    [Theory]
    [InlineData("harklet.lock", "a link")]
    [InlineData("harklet.lock", "a second name")]
    [InlineData("harklet.lock", "a link to nowhere yet")]
    [InlineData("harklet.log", "a link")]
    [InlineData("harklet.log", "a second name")]
    [InlineData("harklet.log", "a link to nowhere yet")]
    [InlineData("harklet.log", "a pipe")]
    public void The_lock_and_the_log_are_never_written_through_what_stands_at_their_names(string file, string standIn)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var victim = _elsewhere.PathOf("victim");
        File.WriteAllText(victim, "another's own");
        var path = _parent.PathOf(file);
        switch (standIn)
        {
            case "a link":
                File.CreateSymbolicLink(path, victim);
                break;
            case "a second name":
                Child.Run("ln", victim, path);
                break;
            case "a link to nowhere yet":
                File.CreateSymbolicLink(path, _elsewhere.PathOf("made"));
                break;
            default:
                Child.Run("mkfifo", path);
                break;
        }

        using (var folder = DataFolder.Claim(_parent.Location))
        {
            using (var log = new LogFile(folder.PathOf("harklet.log"), TextWriter.Null))
                log.Write(LogLevel.Info, "written");

            // The lock still keeps a second copy out.
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolder.Claim(_parent.Location)).Message);
        }

        Assert.Equal(["victim"], Directory.GetFiles(_elsewhere.Location).Select(Path.GetFileName));
        Assert.Equal("another's own", File.ReadAllText(victim));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.EndsWith("written", File.ReadAllText(_parent.PathOf("harklet.log")).TrimEnd());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
