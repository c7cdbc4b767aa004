/*
 * Plays the tone game through its button and its sound, and checks the track of levels, the
 * handling of false presses and misses, the loudness in each ear and the final result. Scripted
 * tests hand a string of answers to HelicopterGame, where R presses and a dash lets the tone pass.
 * The simulated listeners in TrackedThreshold and ListenWithTheNormalCriticalRatio know nothing of
 * the script: they listen in short stretches and press when 1 kHz stands out. Results are read
 * from the global Session, so each run needs its own app and must read them before the next
 * begins.
 */
using System.Globalization;
using Harklet.HearingTests;
using Harklet.Screens;
using Harklet.Testing;
using Xunit.Abstractions;

namespace Harklet.Tests;

public sealed class ToneGameTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(Input.Mouse)]
    [InlineData(3)]
    public void The_track_follows_the_answers_and_ends_once_it_is_steady(long pointerId)
    {
        using var app = new HelicopterGame { PointerId = pointerId };
        app.PassTutorial();

        // A first miss meets the ceiling; the miss at -20 is the reversal and ends the practice; then -3 and +4.
        app.Play("-RRRR-" + "R-R-R-RR-R-");
        Assert.False(app.AwaitTrial());

        // The first miss leaves the level at 6. Four hits then go down by 5 each to -14, the miss
        // there goes up by 3 to -11, and from then on a hit takes off 3 and a miss adds 4.
        Assert.Equal(
            [6, 6, 1, -4, -9, -14, -11, -14, -10, -13, -9, -12, -8, -11, -14, -10, -13],
            HelicopterGame.Trials.Select(trial => trial.snr));
        // Six practice trials and eleven that count make up the seventeen above.
        Assert.Equal((6, 11), (Session.Instance.testTone.practiceMarker, Session.Instance.testTone.n));
        // A missed tone has no reaction time, and -100 stands in its place.
        Assert.Equal(("noUserAction", -100), (HelicopterGame.Trials[0].stimuliChosen, HelicopterGame.Trials[0].reactionMs));
        Assert.InRange(HelicopterGame.Trials[1].reactionMs, 0.01, 0.2);
        Assert.Empty(Session.Instance.totalPauses);
        app.AwaitScene(SceneNames.InLanguage(SceneNames.HelicopterOutro, LanguageCode.EN_AU), 10);
    }

    [Fact]
    public void False_presses_pause_then_prompt_then_stop_the_game()
    {
        using var app = new HelicopterGame().PassTutorial();
        var stopper = app.Game.stopper;
        var pauses = new List<double>();

        // An eight-year-old is allowed 15 - 8 / 2 of them.
        for (var press = 0; press < 11; press++)
        {
            app.Game.bg.speed = 0;
            app.Press();
            var start = app.Stage.Time.Real;
            // A second press during the pause. It must not count as another: eleven rounds and the
            // last press make twelve pauses, not twenty-three.
            app.Game.buttonPress();
            app.AwaitQuiet();
            pauses.Add(Math.Round(app.Stage.Time.Real - start, 1));
        }
        // The twelfth press is one more than the eleven allowed, and it stops the game.
        app.Press();

        // The first two pauses last a second; the third is longer by the length of the spoken
        // prompt.
        Assert.Equal([1, 1, Math.Round(stopper.pauseClip.Length + 1, 1)], pauses.Take(3));
        Assert.Equal((12, 0), (Session.Instance.totalPauses.Count, HelicopterGame.Trials.Count));
        Assert.True(app.IsShown("False Presses"));
        // Gives the sound of the moment time to end before five seconds of silence are demanded.
        app.Run(0.1);
        Assert.True(app.Listen(5).IsSilent);
    }

    [Fact]
    public void Seven_misses_stop_the_game_and_after_a_restart_it_can_be_skipped()
    {
        using var app = new HelicopterGame().PassTutorial();
        app.Play("---");
        Assert.False(app.Game.stopper.paused);
        app.Play("-");
        Assert.Equal((true, 0), (app.IsShown("Pause Curtain"), app.Stage.Time.Scale));
        app.Play("---");
        Assert.False(app.IsShown("Button Skip"));

        app.Click("Button Restart");
        app.PassTutorial();
        // The restart counts as a repeat and throws away the trials of the first round.
        Assert.Equal((1, 0), (Session.Instance.repeatedTone, HelicopterGame.Trials.Count));
        app.Play("-------");
        // The point is noted once, so the second click lands in the same place even if the button
        // has gone. A double click must still move the story on to scene 2 and no further.
        var skip = app.Find("Button Skip").Rect.ScreenBounds.Centre;
        app.Click(skip);
        app.Click(skip);

        app.AwaitScene(SceneNames.InLanguage(SceneNames.HelicopterOutro, LanguageCode.EN_AU), 10);
        Assert.Equal((true, 2), (Session.Instance.skippedTone, DynamicSceneLoader.Instance.currentScene));
    }

    [Theory]
    [InlineData(0.05f, 0, true)]
    [InlineData(0.4f, 9, true)]
    [InlineData(3.6f, 4.8f, false)]
    public void The_ratio_in_the_air_is_the_one_recorded_and_the_ears_are_as_far_apart_as_measured(
        float lin, float diffDb, bool leftIsWorse)
    {
        using var app = new HelicopterGame(prepare: session =>
        {
            (session.calibration.lin, session.calibration.diffDB_lin) = (lin, MathF.Pow(10, diffDb / 20));
            // The lower average marks the worse ear: -1 on the right makes the left ear the worse
            // one, and 1 the reverse.
            session.calibration.speech_child_average_R = leftIsWorse ? -1 : 1;
        });
        var noise = app.Game.backgroundNoise.Require<AudioSource>();
        var tone = app.Game.tone.toneStimuli;
        // The two clips are not equally loud in themselves. Their difference is added to the ratio
        // of the gains found in the air, which gives the ratio heard.
        var clipsRatio = SoundLevel.Of(tone.Samples) - SoundLevel.Of(noise.Clip!.Samples);
        var masker = new float[tone.SampleCount];
        app.PassTutorial();

        foreach (var answer in "RRRRR-R")
        {
            app.AwaitTrial();
            using var air = app.Record();
            // The tone's first samples may have been mixed in the frame that has just ended.
            var (position, skipped) = (noise.Position, app.Game.stimuli.audioSource.Position);
            // Long enough to record the tone. The masker is then read from the place the noise had
            // when recording began, so that both line up with the air.
            app.Run(0.7);
            noise.Clip.Read(masker, position);
            // The samples mixed before the recording are cut from the tone's start, and the masker
            // is shortened to match.
            var length = tone.SampleCount - skipped;
            var worse = Air.Unmix(leftIsWorse ? air.Left : air.Right, tone.Samples[skipped..], masker.AsSpan(0, length));
            var better = Air.Unmix(leftIsWorse ? air.Right : air.Left, tone.Samples[skipped..], masker.AsSpan(0, length));
            app.Answer(answer);

            Assert.Equal(HelicopterGame.Trials[^1].snr, SoundLevel.OfGain(worse.Stimulus / worse.Masker) + clipsRatio, 0.1);
            // The noise plays at half of lin, with lin capped at 1: 0.4 gives a gain of 0.2, about
            // -14 dB, and 3.6 gives 0.5, about -6 dB.
            Assert.Equal(SoundLevel.OfGain(Math.Min(lin, 1) / 2), SoundLevel.OfGain(worse.Masker), 0.05);
            // Tone and noise must differ between the ears by the same amount, or the ratio would
            // not be equal in both.
            Assert.Equal(diffDb, SoundLevel.OfGain(worse.Stimulus / better.Stimulus), 0.05);
            Assert.Equal(diffDb, SoundLevel.OfGain(worse.Masker / better.Masker), 0.05);
            Assert.False(air.Left.ContainsAnyExceptInRange(-0.99f, 0.99f) || air.Right.ContainsAnyExceptInRange(-0.99f, 0.99f));
        }
    }

    [Theory]
    [InlineData(-6)]
    [InlineData(-15)]
    public void A_listener_who_knows_only_the_sound_has_their_threshold_found(double threshold)
    {
        var errors = Enumerable.Range(1, 4).Select(seed => TrackedThreshold(seed, threshold) - threshold).ToList();

        // Four games are too few to lean on an average, so each one has to come within 2.5 dB.
        Assert.All(errors, error => Assert.InRange(error, -2.5, 2.5));
    }

    [Fact]
    public void A_listener_with_the_normal_critical_ratio_lands_where_the_average_track_settles_and_passes()
    {
        // Where the results screen's average tone track settles: the mean of its points after the first reversal.
        const double AverageTrackSettles = -29.05;
        // One portal serves the four runs, and it has to stay open until the last has posted its
        // session.
        using var portal = new TestPortal();
        var runs = Enumerable.Range(1, 4).Select(seed => ListenWithTheNormalCriticalRatio(portal, seed)).ToList();

        Assert.All(runs, run =>
        {
            Assert.InRange(run.Mean, AverageTrackSettles - 2, AverageTrackSettles + 2);
            Assert.InRange(run.Score, ScoreScale.HighestInconclusive, ScoreScale.Top);
        });
    }

    [Fact]
    public void A_demonstration_plays_eight_tones_at_one_level_and_leaves_no_trace()
    {
        using var app = new HelicopterGame();
        app.Open(SceneNames.MainMenu);
        // Held before the demonstration starts, because the check at the end is on this session
        // and not on whichever is current by then.
        var real = Session.Instance;
        app.Click("Try a Game");
        app.Click("Try Tone Helicopter Game");
        app.AwaitScene(SceneNames.InLanguage(SceneNames.ToneHelicopterGame, LanguageCode.EN_AU));
        app.PassTutorial();
        app.Play("RRRRRRR");
        app.AwaitTrial();
        // This is the eighth tone. After seven right answers a staircase would have gone far down,
        // so the volume shows that the level stayed put.
        Assert.Equal(0.12f, app.Game.stimuli.audioSource.Volume);
        app.Press();

        app.AwaitScene(SceneNames.MainMenu, 20);
        Assert.True(app.IsShown("Trial Advice"));
        Assert.Equal((0, 0), (real.testTone.trials.Count, SessionCollection.instance.sessions.Count));
    }

    /// <summary>
    /// Hears a tone once its level is the critical ratio above the noise's power per hertz, which it learns from the ear's
    /// filter round 1 kHz while the helicopter flies alone. The tone's score is the local portal's.
    /// </summary>
    private (double Mean, double Score) ListenWithTheNormalCriticalRatio(TestPortal portal, int seed)
    {
        const double CriticalRatio = 17.5;
        const double Low = 933;
        const double High = 1067;

        using var app = new HelicopterGame(portal.Serve(new() { Seed = seed })) { FrameLength = TimeSpan.FromSeconds(0.05) };
        var game = app.Game;
        // At this point the tutorial waits for a press and no tone or prompt is playing, which
        // leaves the noise alone to be measured.
        app.RunUntil(() => game is
        {
            state: HelicopterGameManager.GameState.WAITING_FOR_TUTORIAL_PRESS, stimuli.audioSource.IsPlaying: false,
        });
        // Takes the width of the band off its level: 134 Hz is about 21.3 dB, which leaves the
        // power in one hertz.
        var noisePerHertz = Air.LevelIn(app.Listen(4).Left, Low, High) - 10 * Math.Log10(High - Low);
        // Checked after the four seconds, since a prompt within them would have raised the noise
        // level and spoilt the later judgements.
        Assert.False(game.stimuli.audioSource.IsPlaying, "The first prompt came while the listener was learning the noise.");
        app.Press();
        app.AwaitQuiet();

        // Each judgement hears the latest 0.4 s, so that one of them lies wholly within a tone.
        float[] earlier = [];
        while (game.state != HelicopterGameManager.GameState.FINISHED)
        {
            float[] latest = [.. app.Listen(0.2).Left];
            // The first stretch after a start or a press has nothing to be joined to, so it is
            // only kept. Otherwise the two together are judged, and the older one is then dropped.
            if (earlier.Length == 0 || Air.LevelAt([.. earlier, .. latest], 1000) - noisePerHertz < CriticalRatio)
            {
                earlier = latest;
                continue;
            }
            app.Press();
            // Lets the rest of the tone go by, so that it is not answered twice. Clearing the
            // earlier stretch keeps its sound out of the next judgement.
            app.Run(2);
            earlier = [];
        }

        var answer = app.PostSession();
        // The invariant culture reads a decimal point the same way on any machine.
        var score = Convert.ToDouble(answer["tin_score"], CultureInfo.InvariantCulture);
        var track = string.Join(' ', HelicopterGame.Trials.Select(trial => trial.snr));
        var mean = Session.Instance.testTone.mean;
        // Written out for each seed, since the checks in the caller would not show the track
        // behind a bad result.
        output.WriteLine($"seed {seed}: mean {mean:F2} dB, tone score {score:F1}, presses without a tone " +
            $"{Session.Instance.totalPauses.Count}, track {track}");
        return (mean, score);
    }

    /// <summary>Listens in fifths of a second, and presses when 1 kHz stands high enough against the whole.</summary>
    private static double TrackedThreshold(int seed, double threshold)
    {
        using var app = new HelicopterGame(new() { Seed = seed }) { FrameLength = TimeSpan.FromSeconds(0.05) };
        app.PassTutorial();
        var game = app.Game;
        // Measured in the quiet after the tutorial, so it is the level of the noise without a
        // tone. Differences from it can then be compared with the levels the game records.
        var noiseLevel = SoundLevel.Of(app.Listen(0.2).Left);
        while (game.state != HelicopterGameManager.GameState.FINISHED)
        {
            // Listening itself moves the game on, so the loop needs no step of its own. With a
            // threshold of -6, a stretch counts once 1 kHz is no more than 6 dB below the noise.
            if (Air.LevelAt(app.Listen(0.2).Left, 1000) - noiseLevel < threshold)
                continue;
            app.Press();
            // Skips what is left of the tone, which would otherwise bring a second, false press.
            app.Run(2);
        }

        return Session.Instance.testTone.mean;
    }
}
