/*
 * Checks the speech game from the outside, by taking apart the sound it sends to the two ears. One
 * test sets the calibration before the game opens, answers eight trials and compares the levels in
 * the air with the trial recorded. The other lets a simulated listener, Screen, play whole games
 * and compares the mean they end on with the threshold the listener was given. In both, a trial is
 * awaited, then listened to, then answered, because the pictures and the sound belong to the trial
 * that is open.
 */
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class SpeechSoundTests
{
    [Theory]
    [InlineData(LanguageCode.EN_AU, 8, 0.2f, 0, true)]
    [InlineData(LanguageCode.EN_US, 30, 3, 0, true)]
    [InlineData(LanguageCode.ES_MX, 8, 1.4f, 6, false)]
    [InlineData(LanguageCode.AR, 8, 5, 12, true)]
    [InlineData(LanguageCode.ZH_CMN, 30, 0.01f, 20, false)]
    [InlineData(LanguageCode.ZH_YUE, 30, 1, 3, true)]
    public void The_ratio_in_the_air_is_the_one_recorded_and_the_ears_are_as_far_apart_as_measured(
        LanguageCode story, float age, float lin, float diffDb, bool leftIsWorse)
    {
        using var app = new AnimalGame(story: story, prepare: session =>
        {
            session.calculatedAge = age;
            (session.calibration.lin, session.calibration.diffDB_lin) = (lin, MathF.Pow(10, diffDb / 20));
            // The sign picks the worse ear: a positive left average makes it the left, a negative
            // one the right. The gain between the ears comes from the same number, so 6 dB becomes
            // 10^(6/20), about 2.
            session.calibration.speech_child_average_L = leftIsWorse ? diffDb : -diffDb;
        });
        app.PassTutorial();

        // Up to the ceiling, where word and masker together are loudest, and then far down.
        foreach (var answer in "WWRRRRRR")
        {
            app.AwaitTrial();
            // Taken before the answer, so that worse.Index still points into the pictures of this
            // trial when the name is compared below.
            var words = app.Game.animalPicks.ConvertAll(option => option.clip);
            var sound = app.Listen(MaskedWord.Seconds);
            var worse = MaskedWord.In(leftIsWorse ? sound.Left : sound.Right, story.Clip("masker"), words);
            var better = MaskedWord.In(leftIsWorse ? sound.Right : sound.Left, story.Clip("masker"), words);
            app.Answer(answer);

            var trial = AnimalGame.Trials[^1];
            Assert.Equal(trial.stimuliCorrect, words[worse.Index].Name);
            Assert.Equal(trial.snr, worse.Ratio, 0.25);
            Assert.Equal(trial.snr, better.Ratio, 0.25);
            Assert.Equal(diffDb, worse.WordDb - better.WordDb, 0.05);
            // The masker follows lin only up to 1: a lin of 0.2 lowers it by about 14 dB to -43,
            // while 1.4, 3 and 5 leave it at -29.
            Assert.Equal(-29 + SoundLevel.OfGain(Math.Min(lin, 1)), worse.MaskerDb, 0.25);
            Assert.True(worse.RestDb < worse.MaskerDb - 80, "Something else sounded, or the sound was bent.");
            Assert.False((leftIsWorse ? sound.Left : sound.Right).ContainsAnyExceptInRange(-0.99f, 0.99f), "Clipped.");
        }
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(-14)]
    public void A_listener_who_knows_only_the_sound_has_their_threshold_found(double threshold)
    {
        var errors = Enumerable.Range(1, 6).Select(seed => Screen(threshold, seed) - threshold).ToList();

        // A single game may stray by 5 dB, but a lean to one side would show in the average of the
        // six.
        Assert.InRange(errors.Average(), -1.5, 1.5);
        Assert.All(errors, error => Assert.InRange(error, -5, 5));
    }

    /// <summary>The listener catches half the words at the threshold, and guesses at those not caught.</summary>
    private static double Screen(double threshold, int seed)
    {
        const double Width = 1.5;
        var chance = new Random(seed * 100 + (int)threshold);
        using var app = new AnimalGame(new HeadlessAppOptions { Seed = seed });
        app.PassTutorial();
        while (app.AwaitTrial())
        {
            // The names are read in slot order, so the index of the word heard is also the slot to
            // tap.
            var pictured = app.Game.inputContainers.Select(slot => slot.RequireInChildren<Image>().Picture!.Name);
            var words = pictured.Select(name => LanguageCode.EN_AU.Clip($"animals/{name}"));
            var heard = MaskedWord.In(app.Listen(MaskedWord.Seconds).Left, LanguageCode.EN_AU.Clip("masker"), words);
            // A logistic curve: a word at the threshold is caught with a chance of 0.5, one 1.5 dB
            // above it with about 0.73. A word not caught is guessed among the slots, so a guess
            // can still be right.
            var isCaught = chance.NextDouble() < 1 / (1 + Math.Exp((threshold - heard.Ratio) / Width));
            app.Tap(isCaught ? heard.Index : chance.Next(AnswerPanel.SlotCount));
        }
        return Session.Instance.testSpeech.mean;
    }
}
