/*
 * Checks the calibration by what reaches the ears. Recorded output is compared with the word's own
 * samples, for level, for ear and for stray sound. A simulated listener with known thresholds then
 * plays whole runs, and the averages found are held against those thresholds.
 */
using Xunit.Abstractions;
using static Harklet.Tests.BalloonGame;

namespace Harklet.Tests;

public sealed class CalibrationSoundTests(ITestOutputHelper output)
{
    private const int Runs = 8;

    [Theory]
    [InlineData("adult", "RRRRWWWRWR", "")]
    [InlineData("child", Steady, "RRRWW-RWR")]
    public void Each_word_is_alone_at_its_level_in_the_tested_ear(string who, string first, string second)
    {
        using var app = new BalloonGame(who).PassTutorial();
        // An adult has a single track heard in both ears, hence the empty second script; a child's
        // left ear is tested first and then the right.
        Check(first, inLeft: true, inRight: who == ScreenControl.Adult);
        Check(second, inLeft: false, inRight: true);

        // Every other answer comes while the word is still sounding, and its reward or pause must not reach the next word.
        void Check(string script, bool inLeft, bool inRight)
        {
            foreach (var (index, answer) in script.Index())
            {
                app.AwaitStimulus();
                // Taken before the answer, since answering moves the game on to another word and
                // level.
                var (word, level) = (app.Game.correctOption.clip, app.Game.currentTrial.db);
                // Even turns hear the word out, with half a second of silence after it; odd turns
                // cut in after 0.2 seconds.
                var heard = app.Listen(index % 2 == 0 ? word.Length + 0.5 : 0.2);
                AssertCarries(heard.Left, word, inLeft ? level : double.NegativeInfinity);
                AssertCarries(heard.Right, word, inRight ? level : double.NegativeInfinity);
                app.Answer(answer);
            }
        }
    }

    [Fact]
    public void A_pause_does_not_turn_up_the_rest_of_the_word()
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial().Play("WW");
        app.Step();
        Assert.Equal((false, true), (app.Game.audioS.IsPlaying, app.Game.reminderAudioSource.IsPlaying));
    }

    [Fact]
    public void The_closing_words_are_heard_whole_when_the_last_pick_would_have_paused()
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial().Play(Steady).Play("---R-R-WW");
        // The two wrong picks at the end would pause the game, but they also complete the second
        // track, and the ending must win.
        var game = app.Game;
        Assert.True(game.finished);
        Assert.False(game.pauseCurtain.IsShown || game.reminderAudioSource.IsPlaying);
        app.Step();
        var heard = app.Listen(game.afterChild.Length);
        Assert.True(heard.Left.SequenceEqual(heard.Right));
        // A difference of levels is the gain of the playback, however loud the recording itself
        // is.
        Assert.Equal(-14.9, SoundLevel.Of(heard.Left) - SoundLevel.Of(game.afterChild.Samples), 0.3);
    }

    [Theory]
    [InlineData(-58, -43)]
    [InlineData(-47, -60)]
    public void A_listeners_thresholds_and_worse_ear_are_found(double left, double right)
    {
        var errors = new List<double>();
        for (var seed = 1; seed <= Runs; seed++)
        {
            using var app = new BalloonGame(ScreenControl.Child, new() { Seed = seed });
            // The right ear comes second, so its recorded levels mark the end of the run. The same
            // seed for game and listener makes a failure repeatable.
            new WordListener(app, left, right, new Random(seed)).PlayUntil(() => Results.all_dBs_child_R.Count > 0);
            errors.AddRange(Results.speech_child_average_L - left, Results.speech_child_average_R - right);
            Assert.Equal(left > right, Results.speech_child_average_L > Results.speech_child_average_R);
        }

        var bias = errors.Average();
        // Both ears of the eight runs give 16 errors in one pool; dividing by one less than their
        // count gives the sample deviation.
        var spread = Math.Sqrt(errors.Sum(error => (error - bias) * (error - bias)) / (errors.Count - 1));
        output.WriteLine($"Bias {bias:F2} dB, spread {spread:F2} dB");
        Assert.InRange(bias, -1.5, 1.5);
        Assert.InRange(spread, 0, 2.5);
    }

    private static void AssertCarries(ReadOnlySpan<float> ear, AudioClip word, double level)
    {
        // Minus infinity gives a gain of exactly 0, and with it a tolerance of 0, so an ear that
        // is not tested must be perfectly silent.
        var gain = Math.Pow(10, level / 20);
        var samples = word.Samples;
        var worst = 0.0;
        // Past the end of the clip the expected sample is 0, so a tail or an overlapping sound
        // counts as an error too.
        for (var i = 0; i < ear.Length; i++)
            worst = Math.Max(worst, Math.Abs(ear[i] - (i < samples.Length ? gain * samples[i] : 0)));
        Assert.InRange(worst, 0, gain * 1e-5);
    }
}
