/*
 * Plays the calibration from its tutorial to its various ends and checks what the screen, clock,
 * volume and session show. A test builds a BalloonGame, usually passes the tutorial, and plays a
 * script in which R is a right pick, W a wrong one and - an unanswered word. State in static
 * members is put in place before the step that reads it. A game that may be destroyed is held in a
 * local before the wait.
 */
using Harklet.HearingTests;
using Harklet.Screens;
using static Harklet.Tests.BalloonGame;

namespace Harklet.Tests;

public sealed class CalibrationFlowTests
{
    /// <summary>
    /// One wrong pick among 21 answers: the right ones after it keep pulling the level down, so the
    /// track never swings between two levels.
    /// </summary>
    private const string Drifting = "RRRRRWRRRRRRRRRRRRRRR";
    private const string Silent = "----------";

    [Fact]
    public void The_tutorial_repeats_itself_until_the_right_picture_is_picked()
    {
        using var app = new BalloonGame(ScreenControl.Child);
        app.RunUntil(() => app.IsShown("Hand"));
        app.Click(app.Decoy);
        var game = app.Game;
        // The reminder and then the main source must sound in turn twice over, which proves a loop
        // and not a single reply to the wrong pick.
        for (var round = 0; round < 2; round++)
        {
            app.RunUntil(() => game.reminderAudioSource.IsPlaying, 7);
            app.RunUntil(() => game.audioS.IsPlaying, 7);
        }

        Assert.True(game.waitingForRightTutorialAnswer);
        // A drag to the middle of the screen must count as a pick too. It ends the tutorial
        // without leaving a trial behind.
        app.Drag(app.Target, app.Stage.Screen.Size / 2);
        app.AwaitStimulus();
        Assert.Empty(game.trials);
        Assert.False(app.IsShown("Hand"));
    }

    [Fact]
    public void After_the_tutorial_the_guide_rises_away_and_the_supervisor_message_goes()
    {
        using var app = new BalloonGame(ScreenControl.Adult);
        app.RunUntil(() => app.IsShown("Hand"));
        app.Click(app.Target);
        var game = app.Game;
        app.RunUntil(() => !game.waitingForRightTutorialAnswer);
        var balloon = game.wrennasBalloon;
        var start = balloon.Position;

        // Eased in along a circle, half the time covers an eighth of the way up.
        app.Run(1.5);
        Assert.Equal(start.X, balloon.Position.X, 3);
        Assert.InRange((balloon.Position.Y - start.Y) / (15 - start.Y), 0.1, 0.2);
        Assert.False(app.IsShown("Supervisor Message"));

        // This is 2.9 of about 3 seconds. The circle gives 1 - sqrt(1 - 0.967²), some 0.74 of the
        // way, so the balloon is high but has not yet arrived or been destroyed.
        app.Run(1.4);
        Assert.InRange(balloon.Position.Y, 12, 15);
        app.RunUntil(() => balloon.IsDestroyed, 0.5);
        Assert.DoesNotContain(app.Stage.FindAll<Label>(), label => label.Text == "The game has begun");
    }

    [Fact]
    public void Words_missed_at_the_start_keep_the_adults_level_too_high()
    {
        using var app = new BalloonGame(ScreenControl.Adult).PassTutorial();
        app.AwaitStimulus();

        // Four words missed at the start keep the track too high to come down in time.
        app.Play("----");
        app.Play("RRRRRWRWRWR");
        app.Run(1);
        Assert.True(app.IsShown("T_CALIBRATION_BAD_LEVEL"));
        // The alternation at the end would by itself average near -57 dB; the loud early words
        // pull the mean some 13 dB above that.
        Assert.Equal(-44.3, app.Game.mean, 0.1);
    }

    [Fact]
    public void A_skipped_introduction_does_not_come_back()
    {
        using var app = new BalloonGame(ScreenControl.Adult);
        app.Run(2);
        app.Click("Button Skip");
        Assert.False(app.IsShown("Supervisor Message"));
        Assert.False(app.Game.audioS.IsPlaying);
        app.Play("R--R");
        // From the adult's start at -22 dB, a right pick takes off 8. The two misses add 6 and
        // then only 2, because -22 is the ceiling, and the last pick takes off 8 again.
        Assert.Equal([-30, -24, -22, -30], app.Game.dBs);
        Assert.False(app.Game.waitingForRightTutorialAnswer);
    }

    [Fact]
    public void A_tile_still_held_answers_just_before_the_miss()
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial();
        app.AwaitStimulus();
        // Read while this word is still the current one, because the time limit is counted from
        // its length.
        var length = app.Game.correctOption.clip.Length;
        app.PointerDown(app.Target);
        app.RunUntil(() => app.Game.trials.Count > 0);
        Assert.True(app.Game.trials[0].success);
        // A word left alone is recorded as missed 4 seconds after its clip, so a held tile has to
        // be taken half a second earlier to count.
        Assert.Equal(length + 3.5, app.Game.trials[0].reactionTime, 0.05);
    }

    [Fact]
    public void Stickers_follow_right_picks_and_a_new_prop_comes_in_blank()
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial();
        var game = app.Game;
        foreach (var _ in Enumerable.Range(0, 6))
        {
            app.AwaitStimulus();
            var prop = game.spotlightBalloons[game.currentSpotlight].Node.RequireInChildren<DecalController>();
            Assert.Same(prop.whiteTexture, Sticker(prop));
            app.Answer('R');
            // Surfaces that already carry a sticker change to the newest picture as well. The
            // current prop is appended so that the check cannot pass on an empty list.
            Assert.All(game.rewardManager.allDecalControllers.Where(other => Sticker(other) != other.whiteTexture).Append(prop),
                surface => Assert.Same(game.correctOption.sprite, Sticker(surface)));
        }

        app.Run(2);
        Assert.All(game.rewardManager.allDecalControllers, surface => Assert.Equal(0.2, surface.Node.Parent!.LocalScale.X, 4));

        static Picture? Sticker(DecalController surface) => surface.r!.Material.GetTexture(DecalRenderer.Slot);
    }

    /// <summary>
    /// An unanswered word neither adds to the wrong picks nor clears them, so W-W still pauses,
    /// while a right pick between two wrong ones starts the count again.
    /// </summary>
    [Theory]
    [InlineData("W-W", true)]
    [InlineData("WRW", false)]
    [InlineData("W--", false)]
    public void The_second_wrong_pick_without_a_right_one_pauses(string script, bool pauses)
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial().Play(script);
        // The start is taken in real time, straight after the last answer, so the measured gap
        // does not depend on the game's time scale.
        var (game, start) = (app.Game, app.Stage.Time.Real);
        Assert.Equal(pauses, game.pauseCurtain.IsShown);
        Assert.All(app.Stage.FindAll<DragMe>(), tile => Assert.Equal(tile.originalPos.Y, tile.Node.Rect.AnchoredY));
        app.AwaitStimulus();
        Assert.Equal(pauses ? game.pauseClip.Length + 2.5 : 1.5, app.Stage.Time.Real - start, 0.15);
    }

    [Fact]
    public void Quitting_in_a_pause_leaves_the_clock_running_and_the_volume_up()
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial().Play("WW");
        var game = app.Game;
        // Time scale and listener volume belong to the stage and outlive the scene, so leaving
        // from within the pause has to restore both. The unfinished session must not be stored.
        app.OpenGate();
        app.PassGate();
        app.RunUntil(() => game.IsDestroyed);
        Assert.Equal((SceneNames.MainMenu, 1f, 1f), (app.SceneName, app.Stage.Time.Scale, app.Stage.Mixer.ListenerVolume));
        Assert.Empty(SessionCollection.instance.sessions);
    }

    /// <summary>
    /// The failures differ in shape: no answers, a level that keeps sinking, or a run of right
    /// picks followed by nothing but wrong ones. Silence gets a panel of its own for a child.
    /// </summary>
    [Theory]
    [InlineData("adult", Silent, "T_CALIBRATION_BAD_LEVEL")]
    [InlineData("adult", Drifting, "T_CALIBRATION_INVALID")]
    [InlineData("adult", "RRRRRRRRWWWWWWWWWWWWW", "T_CALIBRATION_TAPS")]
    [InlineData("child", Drifting, "T_CALIBRATION_INVALID_CHILD")]
    [InlineData("child", "RRRRRRRRRRWWWWWWWWWWWWWWW", "T_CALIBRATION_TAPS_CHILD")]
    [InlineData("child", Silent, "T_CALIBRATION_FLAT")]
    public void A_failed_run_stops_at_its_panel_and_can_be_repeated(string who, string script, string warning)
    {
        using var app = new BalloonGame(who).PassTutorial().Play(script);
        var isAdult = who == ScreenControl.Adult;
        app.Run(1);
        // Eight seconds of silence show that no further word is played behind the panel.
        Assert.True(app.Listen(8).IsSilent);
        Assert.True(app.IsShown(warning));
        Assert.Empty(Results.all_dBs_adult);

        // Opening the exit card and backing out of it must leave the panel usable, so that Repeat
        // still works afterwards.
        app.Click("Button Quit");
        app.Click("Gate Left Button");
        app.Click("Button Repeat");
        app.Step();
        var session = Session.Instance;
        Assert.Equal(isAdult ? (1, 0) : (0, 1), (session.repeatedCalibrationAdult, session.repeatedCalibrationChild));
        // An adult goes straight back into the calibration, whereas a child returns by way of the
        // child step.
        var next = isAdult ? SceneNames.InLanguage(SceneNames.CalibrationObjects, LanguageCode.EN_AU) : SceneNames.ChildStep;
        Assert.Equal((next, 1f), (app.SceneName, app.Stage.Mixer.ListenerVolume));
    }

    [Fact]
    public void A_repeat_clears_the_marks_of_the_tracks_that_it_replaces()
    {
        // Opened late, because it is the opening of the scene that clears the marks, and they have
        // to be set before it.
        using var app = new BalloonGame(ScreenControl.Child, open: false);
        Session.Instance.lowASESkippedL = Session.Instance.lowASESkippedR = true;

        app.Open(SceneNames.InLanguage(SceneNames.CalibrationObjects, LanguageCode.EN_AU));

        Assert.False(Session.Instance.lowASESkippedL || Session.Instance.lowASESkippedR);
    }

    [Fact]
    public void A_flat_track_can_be_kept_and_the_second_time_that_takes_the_code()
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial().Play(Silent);
        app.Click("Button Continue");
        Assert.Equal((true, false), (Session.Instance.lowASESkippedL, Session.Instance.lowASESkippedR));

        // Stands for an earlier track that was kept. The right ear's silent track takes nine
        // answers, one fewer than the left's, and now leads straight to the code instead of the
        // Continue button.
        ObjectCalibrationGame.attemptedChildLowASEOnce = true;
        app.Play(Silent[1..]).Step();
        Assert.True(app.IsShown("T_ACTIVITY_2") && app.IsShown("Gate Middle Button"));
        app.PassGate();
        Assert.True(Session.Instance.lowASESkippedR);
        Assert.False(app.IsShown("Exit Card") || app.IsShown("Warning Curtain"));
        Assert.True(app.Game.audioS.IsPlaying);
    }

    /// <summary>
    /// The child's ears come out at -47.2 and -59.2 dB. Against an adult at -50 only the right ear
    /// is better, by 9.2 dB; against -46 both are, by 1.2 and 13.2 dB. The label depends on whether
    /// this was already tried once.
    /// </summary>
    [Theory]
    [InlineData("AU", -50, false, "T_CALIBRATION_1", "T_CALIBRATION_13")]
    [InlineData("AU", -46, true, "T_CALIBRATION_3", "T_CALIBRATION_14")]
    [InlineData("MX", -46, false, "T_CALIBRATION_1", "T_CALIBRATION_14")]
    [InlineData("SA", -46, true, "T_CALIBRATION_3", "T_CALIBRATION_14")]
    [InlineData("CN", -46, false, "T_CALIBRATION_1", "T_CALIBRATION_14")]
    [InlineData("HK", -46, true, "T_CALIBRATION_3", "T_CALIBRATION_14")]
    public void A_child_who_far_outdoes_the_adult_raises_a_warning(
        string region, float adult, bool again, string label, string phrase)
    {
        // The constructor writes an adult average of its own, so the case's value has to be set
        // after it and before the tracks are played to their end.
        using var app = new BalloonGame(ScreenControl.Child, new() { Region = region });
        (Results.speech_adult_average, ObjectCalibrationGame.attemptedOnce) = (adult, again);
        app.PassTutorial().Play(Steady).Play(SteadyRight).Step();
        Assert.Contains(Translator.Text(phrase), app.Find(label).Require<Label>().Text);

        app.Click("Button Repeat");
        app.Step();
        // Holds for both values of the flag at the start: a repeat after the warning always leaves
        // it set.
        Assert.True(ObjectCalibrationGame.attemptedOnce && app.Game.supervisorMessage.IsShown);
        Assert.True(SupervisorSetup.returnToCalibrationSetup);
    }

    [Fact]
    public void A_frame_between_events_allocates_nothing()
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial().Play("R-");
        app.AwaitStimulus();
        app.PointerDown(app.Target);
        // One second here and 40 frames of 0.04 seconds make 2.6 seconds, which ends before the
        // held tile is taken as an answer at 3.5 seconds past the word.
        app.Run(1);
        // A drifting prop may end its crossing in one of them.
        Assert.InRange(Enumerable.Range(0, 40).Count(_ => Allocates()), 0, 2);

        bool Allocates()
        {
            // The counter covers this thread alone, so what is measured is the work that Step does
            // on the calling thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            app.Step();
            return GC.GetAllocatedBytesForCurrentThread() > before;
        }
    }
}
