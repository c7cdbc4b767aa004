using Harklet.Headless;
using Harklet.HearingTests;
using Harklet.Testing;
using TestType = Harklet.Core.Session.TestType;

namespace Harklet.Tests;

/// <summary>
/// The exit card and the no-sound notice hold game time. One that comes in the middle of a trial takes that trial away
/// unscored, and the same trial comes again from its start once the hold is over. The maskers are off, so that the ears carry
/// the stimuli alone.
/// </summary>
public sealed class HoldTests
{
    private const double HeldSeconds = 5;

    // A sound that follows this much silence begins a new stretch.
    private const int Gap = Mixer.SampleRate / 20;

    // What a stopped voice still plays, to end without a click.
    private const int StopRamp = Mixer.SampleRate / 200;

    public enum Hold
    {
        ExitCard,
        NoSound,
    }

    [Theory]
    [InlineData(Hold.ExitCard)]
    [InlineData(Hold.NoSound)]
    public void A_held_tone_is_not_scored_and_comes_again_at_the_same_ratio(Hold hold)
    {
        using var app = new HelicopterGame();
        app.Game.backgroundNoise.SetActive(false);
        app.PassTutorial().Play("R-");
        app.AwaitTrial();
        app.Run(0.2);
        Assert.True(app.Game.stimuli.audioSource.IsPlaying);
        var ratio = Staircase.RatioInTheAir(TestType.SpatialTone);

        var behind = HoldUp(app, hold, app.Game.stimuli.audioSource, out var recording);
        using var after = recording;
        Assert.True(behind.IsSilent);
        // The child answers the tone that was heard before the hold.
        app.Press();
        Assert.Equal((2, 2), (HelicopterGame.Trials.Count, Staircase.TrialsBegun(TestType.SpatialTone)));
        Assert.False(app.Game.stopper.paused);

        Assert.True(app.AwaitTrial());
        app.Run(0.3);
        app.Answer('R');
        app.Play("-");

        Assert.Equal([6, 1, ratio, -1], HelicopterGame.Trials.Select(trial => trial.snr));
        Assert.Equal([0, 1, 2, 3], HelicopterGame.Trials.Select(trial => trial.id));
        Assert.InRange(HelicopterGame.Trials[2].reactionMs, 0.3, 0.5);
        Assert.All(HelicopterGame.Trials, trial => Assert.InRange(trial.reactionMs, -100, 2.5));
        Assert.Empty(Session.Instance.totalPauses);
        // At the next point of the flight, which are four or eight seconds apart.
        Assert.InRange(Seconds(AssertPresentedAfresh(after.Left, app.Game.tone.toneStimuli).Stimulus), 0, 8.1);
    }

    [Theory]
    [InlineData(Hold.ExitCard, true)]
    [InlineData(Hold.NoSound, true)]
    [InlineData(Hold.ExitCard, false)]
    public void A_held_word_of_the_animal_game_is_not_scored_and_comes_again_on_the_same_tiles(Hold hold, bool inTheWord)
    {
        using var app = new AnimalGame();
        var game = app.Game;
        game.backgroundNoise.SetActive(false);
        app.PassTutorial().Play("RW");
        if (inTheWord)
            app.AwaitStimulus();
        else
            app.AwaitTrial();
        app.Run(0.2);
        Assert.Equal(inTheWord, game.stimuliPlayer.audioSource.IsPlaying);
        var (ratio, word, tiles) = (Staircase.RatioInTheAir(TestType.SpatialSpeech), game.correctAnimal, game.animalPicks.ToList());

        var behind = HoldUp(app, hold, game.stimuliPlayer.audioSource, out var recording);
        using var after = recording;
        Assert.True(behind.IsSilent);
        app.Tap(app.RightTile);
        Assert.Equal((2, 2, 1), (AnimalGame.Trials.Count, Staircase.TrialsBegun(TestType.SpatialSpeech), game.missStreak));

        app.AwaitStimulus();
        Assert.Equal(word, game.correctAnimal);
        Assert.Equal(tiles, game.animalPicks);
        app.Run(0.3);
        app.Answer('R');
        app.Play("R");

        Assert.Equal([3, -1, ratio, -1], AnimalGame.Trials.Select(trial => trial.snr));
        Assert.Equal([0, 1, 2, 3], AnimalGame.Trials.Select(trial => trial.id));
        Assert.Equal((word.clip.Name, true), (AnimalGame.Trials[2].stimuliCorrect, AnimalGame.Trials[2].correct));
        var leadIn = 0.8 + game.speech.preSpeechTone.Length;
        Assert.InRange(AnimalGame.Trials[2].reactionMs, leadIn + 0.3, leadIn + 0.5);
        var longestWindow = game.inputOptions.Max(option => option.clip.Length) + 4.5;
        Assert.All(AnimalGame.Trials, trial => Assert.InRange(trial.reactionMs, -100, longestWindow));
        var (preTone, spoken) = AssertPresentedAfresh(after.Left, game.speech.preSpeechTone);
        AssertBeginsWith(after.Left[spoken..], word.clip);
        Assert.InRange(Seconds(preTone), 1.6, 1.8);
        Assert.Equal(game.speech.preSpeechTone.Length + 0.2, Seconds(spoken - preTone), 0.02);
    }

    [Theory]
    [InlineData(Hold.ExitCard)]
    [InlineData(Hold.NoSound)]
    public void A_held_word_of_the_balloon_game_is_not_scored_and_comes_again_at_the_same_level(Hold hold)
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial();
        var game = app.Game;
        app.Play("RW");
        app.AwaitStimulus();
        app.Run(0.2);
        Assert.True(game.audioS.IsPlaying);
        var (level, word) = (game.dB, game.correctOption);

        var behind = HoldUp(app, hold, game.audioS, out var recording);
        using var after = recording;
        Assert.True(behind.IsSilent);
        app.Click(app.Target);
        Assert.Equal((2, 2, 1), (game.trials.Count, game.dBs.Count, game.falsePresses.Count));

        app.AwaitStimulus();
        Assert.Equal((word, level), (game.correctOption, game.dB));
        app.Run(0.3);
        app.Answer('R');
        app.Play("R");

        Assert.Equal([-22, -28, -22, -28], game.trials.Select(trial => trial.db));
        Assert.Equal([0, 1, 2, 3], game.trials.Select(trial => trial.order));
        Assert.Equal((word.sprite.Name, true), (game.trials[2].stimuli, game.trials[2].success));
        Assert.InRange(game.trials[2].reactionTime, 0.3, 0.5);
        var longestWindow = game.chosenOptions.Max(option => option.clip.Length) + 4;
        Assert.All(game.trials, trial => Assert.InRange(trial.reactionTime, 0, longestWindow));
        Assert.InRange(Seconds(AssertPresentedAfresh(after.Left, word.clip).Stimulus), 1, 1.25);
    }

    /// <summary>
    /// Opens the hold a moment into the presentation, keeps it a few seconds and ends it. Gives what sounded behind it, and
    /// records what sounds from the frame in which it ends.
    /// </summary>
    private static Recording HoldUp(HeadlessApp app, Hold hold, AudioSource stimulus, out Recording after)
    {
        if (hold == Hold.ExitCard)
        {
            app.OpenGate();
            app.Type("00");
        }
        else
        {
            app.HasSoundDevice = false;
            app.Step();
            Assert.True(app.IsShown("No Sound"));
        }

        Assert.True(app.Stage.Time.IsHeld);
        var behind = app.Listen(HeldSeconds);
        Assert.False(stimulus.IsPlaying);

        after = app.Record();
        if (hold == Hold.ExitCard)
            app.Click("Gate Left Button");
        else
            app.HasSoundDevice = true;
        app.Step();
        Assert.False(app.Stage.Time.IsHeld);
        return behind;
    }

    /// <summary>
    /// Nothing of the held presentation sounds once the hold is over, but the ramp of its stop when the mixer stood still
    /// behind the no-sound notice; then the stimulus comes from its first sample.
    /// </summary>
    /// <returns>Where the stimulus and the next stretch of sound begin.</returns>
    private static (int Stimulus, int Next) AssertPresentedAfresh(ReadOnlySpan<float> ear, AudioClip stimulus)
    {
        var stretches = Stretches(ear);
        var ramps = stretches.TakeWhile(stretch => stretch.Length <= StopRamp).Count();
        Assert.InRange(ramps, 0, 1);
        Assert.True(stretches.Count > ramps, "The stimulus did not come again.");
        var start = stretches[ramps].Start;
        AssertBeginsWith(ear[start..], stimulus);
        return (start, stretches.Count > ramps + 1 ? stretches[ramps + 1].Start : ear.Length);
    }

    /// <summary>The samples begin with the clip, whole, at one gain, for a fifth of a second or the clip's length.</summary>
    private static void AssertBeginsWith(ReadOnlySpan<float> ear, AudioClip clip)
    {
        var heard = ear.TrimStart(0f);
        var played = clip.Samples.TrimStart(0f);
        var length = Math.Min(Mixer.SampleRate / 5, played.Length);
        Assert.True(heard.Length >= length);
        double both = 0, heardEnergy = 0, playedEnergy = 0;
        for (var i = 0; i < length; i++)
        {
            both += (double)heard[i] * played[i];
            heardEnergy += (double)heard[i] * heard[i];
            playedEnergy += (double)played[i] * played[i];
        }

        Assert.True(both * both > 0.9999 * heardEnergy * playedEnergy, $"What was heard is not the start of {clip}.");
    }

    private static double Seconds(int samples) => (double)samples / Mixer.SampleRate;

    private static List<(int Start, int Length)> Stretches(ReadOnlySpan<float> ear)
    {
        var (stretches, start, last) = (new List<(int, int)>(), -1, -Gap - 1);
        for (var i = 0; i < ear.Length; i++)
        {
            if (ear[i] == 0)
                continue;
            if (i - last > Gap)
            {
                if (start >= 0)
                    stretches.Add((start, last + 1 - start));
                start = i;
            }
            last = i;
        }

        if (start >= 0)
            stretches.Add((start, last + 1 - start));
        return stretches;
    }
}
