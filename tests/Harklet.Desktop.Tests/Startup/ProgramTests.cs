namespace Harklet.Desktop.Tests;

/// <summary>The program as a process.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_unknown_option_is_one_line() => AssertRefused("Unknown option '--loud'", Child.Harklet(["--loud"]));

    [Fact]
    public void An_unwritable_data_folder_is_one_line()
    {
        // Permissions would not stop root, but nobody can make a folder inside a file.
        File.WriteAllText(_folder.PathOf("file"), "");
        AssertRefused("cannot be written to", Child.Harklet(["--data-dir", _folder.PathOf("file/data")]));
    }

    [ServerFact]
    public void No_display_is_one_line() => AssertRefused("no display", Start(("DISPLAY", null), ("XDG_RUNTIME_DIR", null)));

    [ServerFact]
    public void A_second_copy_is_refused_until_the_first_has_gone_however_it_went()
    {
        using (Start())
        {
            Soon.True(() => Logged("The window is up"));
            AssertRefused("already running", Start());
        }

        File.Delete(_folder.PathOf("harklet.log"));
        using var next = Start();
        Soon.True(() => Logged("The window is up"));
    }

    [ServerFact]
    public void Without_a_sound_server_it_stays_up_and_a_signal_ends_it_cleanly()
    {
        using var program = Start(("PULSE_SERVER", $"unix:{_folder.PathOf("nothing")}"));
        Soon.True(() => Logged("no sound device") && Logged("The window is up"));

        Child.Run("sh", "-c", $"kill {program.Process.Id}");

        Assert.Equal((0, "", ""), program.Finish());
    }

    [ServerTheory]
    [InlineData("a pipe")]
    [InlineData("a link to an endless device")]
    public void A_session_file_that_is_not_a_file_holds_up_nothing_and_the_first_signal_ends_the_run(string standIn)
    {
        var sessions = _folder.PathOf("hk.dat");
        if (standIn == "a pipe")
            Child.Run("mkfifo", sessions);
        else
            File.CreateSymbolicLink(sessions, "/dev/zero");
        using var program = Start();
        Soon.True(() => Logged("Could not read hk.dat: Not a regular file"));

        Child.Run("kill", "-TERM", $"{program.Process.Id}");

        Assert.Equal((0, "", ""), program.Finish());
        Assert.Equal(standIn == "a pipe" ? null : "/dev/zero", new FileInfo(sessions).LinkTarget);
    }

    private static void AssertRefused(string reason, Child program)
    {
        using (program)
        {
            var (exitCode, output, errors) = program.Finish();
            Assert.Equal((1, ""), (exitCode, output));
            Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
        }
    }

    private Child Start(params (string, string?)[] variables) => Child.Harklet(["--data-dir", _folder.Location], variables);

    private bool Logged(string text) =>
        File.Exists(_folder.PathOf("harklet.log")) && File.ReadAllText(_folder.PathOf("harklet.log")).Contains(text);
}
