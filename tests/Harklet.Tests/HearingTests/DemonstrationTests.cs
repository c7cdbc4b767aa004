/*
 * Plays each game as a trial run from the main menu and from the session set-up, and checks that
 * it returns to where it began without leaving a trace. Both tests go through PlayThrough, which
 * compares the data files before and after and checks that the global game state is back to
 * normal.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class DemonstrationTests : SetupFixture
{
    /// <summary>
    /// A key serves both as the test's argument and as the end of the button's name, "Try {game}",
    /// so it must match the button exactly.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessApp>> Games = new()
    {
        ["CalibrationObjects"] = ScreeningSteps.PlayBalloonGame,
        ["Tone Helicopter Game"] = ScreeningSteps.PlayHelicopterGame,
        ["Speech_AnimalHomes"] = ScreeningSteps.PlayAnimalGame,
    };

    public static TheoryData<string> GameNames => [.. Games.Keys];

    [Theory]
    [MemberData(nameof(GameNames))]
    public void One_from_the_main_menu_ends_there_and_stores_nothing(string game)
    {
        App.Open("MainMenu");
        App.Click("Try a Game");

        PlayThrough(game, returnsTo: "MainMenu");

        Assert.True(App.IsShown("Trial Advice"));
    }

    [Theory]
    [MemberData(nameof(GameNames))]
    public void One_from_the_session_set_up_ends_there_and_leaves_the_session_as_it_was(string game)
    {
        SetUpSupervisor();
        ChoosePlayer(7, LanguageCode.ZH_CMN);
        App.Open("SessionSetup");
        App.PickWords();
        // Taken as text, because the session is a shared object that the game could change in
        // place.
        var before = Json.Write(Session.Instance);

        PlayThrough(game, returnsTo: "SessionSetup");

        Assert.Equal(before, Json.Write(Session.Instance));
        Assert.True(App.IsShown($"Try {game}"));
    }

    private void PlayThrough(string game, string returnsTo)
    {
        App.FrameLength = TimeSpan.FromSeconds(0.04);
        var files = DataFiles();

        App.Click($"Try {game}");
        Games[game](App);
        App.AwaitScene(returnsTo, seconds: 1);
        // Leaves time for anything still running after the scene change to show up in the checks
        // below.
        App.Run(1);

        Assert.Equal((false, 1f, 1f), (DynamicSceneLoader.trialRun, App.Stage.Time.Scale, App.Stage.Mixer.ListenerVolume));
        Assert.Empty(SessionCollection.instance.sessions);
        Assert.Equal(files, DataFiles());
    }

    private Dictionary<string, byte[]> DataFiles() =>
        Directory.GetFiles(App.Stage.DataFolder, "*.dat").ToDictionary(path => path, File.ReadAllBytes);
}
