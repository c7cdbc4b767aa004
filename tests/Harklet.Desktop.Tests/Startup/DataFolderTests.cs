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

    [Fact]
    public void A_folder_of_another_user_is_refused_and_a_new_one_is_private()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return;

        var theirs = Directory.CreateDirectory(_parent.PathOf("theirs")).FullName;
        Child.Run("chown", "nobody", theirs);
        var refused = Assert.Throws<StartupException>(() => DataFolder.Claim(theirs));
        Assert.Contains($"belongs to nobody. Make it yours and private with: sudo chown root {theirs} && chmod 700 {theirs}", refused.Message);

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
