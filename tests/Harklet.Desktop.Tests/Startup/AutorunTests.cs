using Harklet.Core;
using Harklet.Testing;

namespace Harklet.Desktop.Tests;

public sealed class AutorunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [ServerFact]
    public void The_run_command_plays_two_screenings_in_the_real_window_and_stores_their_tracks()
    {
        var run = Path.Combine(AssetLibrary.Locate(), "..", "run");
        using var program = new Child(run, ["--autorun", "2", "--data-dir", _folder.Location]);
        var (exitCode, _, errors) = program.Finish(seconds: 900);
        Assert.True(exitCode == 0, errors);

        using var reader = new HeadlessApp(new HeadlessAppOptions { DataFolder = _folder.Location });
        var sessions = SessionCollection.instance.sessions;
        Assert.Equal([false, true], sessions.Select(session => session.calibration.adultSkippedCal));
        Assert.All(sessions, session => Assert.Equal(DefaultTracks.All, DefaultTracks.Of(session)));

        // The program ran under a C locale, whose culture names no language; the system's, or English, is sent.
        var languages = Directory.GetFiles(_folder.PathOf("portal/sessions"))
            .Select(path => Json.ParseObject(File.ReadAllText(path))!["UserData"])
            .Cast<IDictionary<string, object?>>()
            .Select(user => user["device_language"] as string).ToList();
        Assert.Equal(2, languages.Count);
        Assert.All(languages, language => Assert.Matches("^(?!iv$)[a-z]{2}$", language));
    }

    [ServerFact]
    public void Without_a_sound_server_the_run_fails_saying_so_instead_of_waiting_for_sound()
    {
        using var program = Child.Harklet(
            ["--autorun", "1", "--data-dir", _folder.Location], ("PULSE_SERVER", $"unix:{_folder.PathOf("nothing")}"));

        // Two minutes without progress would end it too, but not saying why.
        var (exitCode, _, errors) = program.Finish(seconds: 90);

        Assert.True(exitCode == 1, errors);
        Assert.Contains("there has been no sound device for 20 seconds, and the games cannot be played without one.", errors);
    }
}
