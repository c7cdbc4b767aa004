/*
 * Drives the diagnostics area by its buttons in a headless app: the autoplay dashboard, the clip
 * player, the dummy records and the deliberate errors. The constructor opens the Diagnostics
 * scene, so each test starts there; it then clicks, lets time pass where something has to play or
 * load, and reads the components, the log or the stored collections. Much of the state sits in
 * singletons such as PlayerCollection.instance, which Load bypasses by reading the files.
 */
using Harklet.Autoplay;
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class DiagnosticsTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    public DiagnosticsTests() => _app.Open(SceneNames.Diagnostics);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void There_is_one_dashboard_however_often_the_area_is_visited()
    {
        for (var visit = 0; visit < 3; visit++)
        {
            _app.Click("Open Autoplay");
            Assert.True(_app.IsShown("Autoplay Panel"));
            _app.Open(SceneNames.Diagnostics);
            Assert.False(_app.IsShown("Autoplay Panel"));
        }

        // The panel is hidden by now, yet its dashboard must still be found, and only once: it
        // outlives the scene instead of being made again on each visit.
        Assert.Single(_app.Stage.FindAll<AutoPlayDashboard>());
    }

    [Fact]
    public void The_preview_shows_the_saved_list_and_clamps_only_what_it_draws()
    {
        _app.Click("Open Autoplay");
        var dashboard = AutoPlayDashboard.Instance;
        // Held from before the save and looked at again at the end: entry 7 must still be false,
        // so saving may not write into a list that was already handed out.
        var taken = AutoPlayData.boolDict["inputsTone"];
        dashboard.toggleDict["inputsTone"].SkipLast(1).ToList().ForEach(toggle => toggle.IsOn = true);
        _app.Click("Preview inputsTone");
        // The toggles are switched but not saved, so the preview still draws point 7 at -24. Only
        // after saveToggles does it move to -32.
        Assert.Equal(-24, Drawn(7));

        dashboard.saveToggles();
        dashboard.drawGraph("inputsTone");
        Assert.Equal((-32, -80, false), (Drawn(7), Drawn(25), taken[7]));

        // The line's points are in drawing units; dividing by the vertical scale gives back the
        // value that was plotted.
        float Drawn(int index) => dashboard.lineGraph.lineR.Points[index].Y / dashboard.lineGraph.scaleY;
    }

    [Fact]
    public void Restarting_the_start_up_reads_the_files_again_and_reaches_the_main_menu()
    {
        // The dummy player is added after the save and so exists in memory only. The list can be
        // empty at the end only if it was read again from the files.
        PlayerCollection.instance.Save();
        PlayerCollection.instance.OnDeviceplayers.Add(Player.dummyPlayer());
        _app.Click("Open Autoplay");

        _app.Click("Restart start-up");

        _app.AwaitScene(SceneNames.MainMenu);
        Assert.Empty(PlayerCollection.instance.OnDeviceplayers);
    }

    [Fact]
    public void The_clip_player_plays_both_ears_at_its_level_which_never_passes_zero()
    {
        _app.Click("Open Clip player");
        // Starting from 0, say, the level goes to -1, would go to 9 but is held at 0, and then
        // falls to -20. Without that stop it would end at -11.
        foreach (var button in (string[])["-1", "+10", "-10", "-10", "Tone masker"])
            _app.Click(button);

        var air = _app.Listen(3);
        // The player's -20 comes on top of the clip's own level, so -43 in the air stands for a
        // clip at -23.
        Assert.Equal(-43, SoundLevel.Of(air.Left), 0.3);
        Assert.True(air.Left.SequenceEqual(air.Right));
        var player = _app.Find<DiagnosticsAudioPlayer>();
        Assert.Equal(("-20", "tone-masker"), (player.textDB.Text, player.status.Text));
        Assert.Equal(player.outputFull.ToSkia(), player.outputSquare.Colour.ToSkia());

        _app.Click("Stop");
        Assert.Equal("stand by", player.status.Text);
    }

    [Fact]
    public void Dummy_records_are_added_to_the_files()
    {
        _app.Click("Open Dummy data");
        _app.Click("Add 10 players");
        _app.Click("Add 40 sessions");
        _app.AwaitScene(SceneNames.MainMenu);

        // Loads both collections afresh, so the counts are those of the files and not of what the
        // buttons left in memory.
        Assert.Equal(10, PlayerCollection.Load().OnDeviceplayers.Count);
        Assert.Equal(Enumerable.Repeat((48, 0), 40),
            SessionCollection.Load().sessions.Select(session => (session.testTone.trials.Count, session.backEndSent)));
    }

    [Fact]
    public void An_error_from_a_button_is_logged_and_the_app_goes_on()
    {
        _app.Click("Open Errors");
        // The exception reaches the test through Click after it has been logged, and the same app
        // must still answer the clicks that follow.
        Assert.Throws<InvalidOperationException>(() => _app.Click("Throw an exception"));

        Assert.Contains(_app.Log.Lines, line => line.Contains("Button press exception"));
        _app.Click("Button Back");
        Assert.True(_app.IsShown("Open Errors"));
    }

    [Fact]
    public void The_developers_scripts_drive_the_tone_test_by_hand()
    {
        var tone = new ToneManager { toneStimuli = Recordings.Sound("tone"), stimuliPlayer = new StimuliPlayer() };
        // The components are put on one node by hand, with no scene round them. The node's name is
        // what the log line below is searched for.
        _app.Show(new Node("Bench", tone, tone.stimuliPlayer, new ButtonTest { tone = tone }, new AudioFieldReview(),
            new DBIncrease { chosenTestId = Session.TestType.SpatialTone, increaseBy = -7 }));

        foreach (var button in (string[])["Practice Stimuli", "Real Stimuli", "Correct"])
            _app.Click(button);
        _app.Step();

        // Two stimuli are started but only one answer is given, and a single trial must come of
        // it.
        var trial = Assert.Single(Session.Instance.testTone.trials);
        Assert.Equal((1, -1, 200), (Session.Instance.CurrentTrial[2], trial.snr, trial.reactionMs));
        Assert.Single(_app.Log.Lines, line => line.Contains("Component:  Bench        Var Name:  Clip"));
    }
}
