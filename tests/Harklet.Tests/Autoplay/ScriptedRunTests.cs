/*
 * Lets the app play hearing test sessions by itself and checks what is stored and how the app
 * ends. Launch sets a number of automatic runs, after which the tests let time pass and watch the
 * exit code: 0 once the runs are done, 1 after a stalled step or an unhandled error. The presets
 * are tried another way, from the Diagnostics scene with a test portal, where the test itself
 * takes over after the session overview.
 */
using Harklet.Autoplay;
using Harklet.HearingTests;
using Harklet.Screens;
using Harklet.Testing;
using GameState = Harklet.HearingTests.HelicopterGameManager.GameState;

namespace Harklet.Tests;

public sealed class ScriptedRunTests
{
    // The dummy player turns 14 between these days, and then gets the shorter checklist.
    [Theory]
    [InlineData(2026, 12, 31)]
    [InlineData(2027, 1, 1)]
    public void Two_runs_store_two_sessions_and_the_second_reuses_the_set_up(int year, int month, int day)
    {
        using var app = Launch(runs: 2, new DateTime(year, month, day, 9, 0, 0));
        app.RunUntil(() => app.Stage.ExitCode is not null, 400);

        Assert.Equal(0, app.Stage.ExitCode);
        Assert.DoesNotContain(app.Log.Lines, line => line.StartsWith("Failed to load script", StringComparison.Ordinal));
        var sessions = SessionCollection.Load().sessions;
        // The first run goes through the adult calibration; the second finds it done and skips it.
        Assert.Equal([false, true], sessions.Select(session => session.calibration.adultSkippedCal));
        // Each run must have a player of its own with one test, rather than one player with two.
        Assert.Equal(2, PlayerCollection.Load().OnDeviceplayers.Count(player => player.tests == 1));
        Assert.All(sessions, session =>
        {
            Assert.Equal((1, "pass"), (session.backEndSent, session.evaluation));
            Assert.Equal(DefaultTracks.All, DefaultTracks.Of(session));
        });
    }

    [Fact]
    public void A_step_that_makes_no_progress_ends_the_app_and_is_named()
    {
        using var app = Launch(runs: 1);
        // There is no dashboard at first, and its missing step counts as "not yet" because null is
        // not true.
        app.RunUntil(() => app.Stage.Find<AutoPlayDashboard>()?.Step.StartsWith("step 7", StringComparison.Ordinal) is true);
        // With the player switched off at step 7, the screen that the script waits for cannot
        // come. The app has to give up by itself within the 125 allowed below.
        app.Find<AutoPlayerBase>().auto = false;
        app.RunUntil(() => app.Stage.ExitCode is not null, 125);

        Assert.Equal(1, app.Stage.ExitCode);
        Assert.Contains("step 7, waiting for _SupervisorSetup",
            app.Log.Entries.Last(entry => entry.Level == LogLevel.Error).Message);
    }

    [Fact]
    public void An_unhandled_error_fails_the_run()
    {
        using var app = Launch(runs: 1);
        // The start-up needs this time to bring up Autorun, which carries the timer. With a delay
        // of 0, the crash then falls in the next Step.
        app.Run(1);
        app.Find<Autorun>().StartTimer("crash", 0, new ThrowMeAnException().CrashForMe);

        Assert.Throws<InvalidOperationException>(() => app.Step());
        Assert.Equal(1, app.Stage.ExitCode);
    }

    [Theory]
    [InlineData("pass", "pass")]
    [InlineData("borderline", "inconclusive")]
    [InlineData("fail", "fail")]
    public void A_preset_played_by_an_eight_year_old_gets_the_result_it_is_named_for(string preset, string evaluation)
    {
        // Declared before the app and so disposed after it, which keeps the portal there for as
        // long as the app may call it.
        using var portal = new TestPortal();
        using var app = new HeadlessApp(portal.Serve());
        app.Open("Diagnostics");
        app.Click("Open Autoplay");
        app.Click(char.ToUpperInvariant(preset[0]) + preset[1..]);
        app.Click("Engage and begin");
        app.AwaitScene("SessionOverview");
        Assert.False(app.IsShown("Autoplay Panel"));

        // The screen has to be chosen before each call of doCalibrationGame, which goes by it:
        // Adult leads to SupervisorSetup, Child to the helicopter game.
        ScreenControl.callibrationScreen = ScreenControl.Adult;
        DynamicSceneLoader.Instance.doCalibrationGame();
        app.AwaitScene("SupervisorSetup");
        ScreenControl.callibrationScreen = ScreenControl.Child;
        DynamicSceneLoader.Instance.doCalibrationGame();
        app.RunUntil(() => app.Stage.Find<HelicopterGameManager>()?.state == GameState.WAITING_FOR_TUTORIAL_PRESS);
        app.Click("Tone Button");
        app.RunUntil(() => app.Stage.Find<MessageController>() is not null);
        app.Click("Button Results");
        app.Click("Button Proceed");
        // The results are sent while the app runs on, so the session is looked at only once it is
        // marked as sent.
        app.RunUntil(() => Session.Instance.backEndSent == 1);

        Assert.Equal((8, evaluation), (Session.Instance.calculatedAge, Session.Instance.evaluation));
    }

    private static HeadlessApp Launch(int runs, DateTime? now = null)
    {
        var options = new HeadlessAppOptions { App = new AppOptions { IsDebugBuild = false, AutorunCount = runs } };
        // Copying the options with their own Now keeps the default clock when no date is given.
        // Without the usual start-up, the test's own steps take the app through it.
        return new HeadlessApp(options with { Now = now ?? options.Now }, startUp: false);
    }
}
