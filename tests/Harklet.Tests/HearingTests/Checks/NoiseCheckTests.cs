/*
 * Takes the noise check from its button to a verdict and out again, with a simulated microphone
 * whose level SetRoom chooses. The constructor opens the scene, a test sets the room and clicks
 * "Button Measure", and AwaitVerdict runs the app until the dialog is up. After that the tests
 * look at the wording, at what the session has stored and at whether the microphone still records.
 * One test leaves the measurement alone and follows the live meter.
 */
using Harklet.HearingTests;

namespace Harklet.Tests;

public sealed class NoiseCheckTests : SetupFixture
{
    public NoiseCheckTests() => ClickTo("Button_noise", SceneNames.NoiseCheck);

    /// <summary>
    /// Looked up on each use, so that it is the current scene's object even after a test has opened
    /// the scene again.
    /// </summary>
    private MicSequence Check => App.Find<MicSequence>();

    private MicrophoneUI Meter => App.Find<MicrophoneUI>();

    /// <summary>
    /// The levels sit on both sides of each limit: -70 is still suitable and -69 is not, -55 is
    /// still borderline and -54 is too loud. Even the loud verdict lets the user proceed, and the
    /// mean is stored unrounded by the verdict.
    /// </summary>
    [Theory]
    [InlineData(-70, " Background noise levels are suitable", "T_NOISE_QUIET")]
    [InlineData(-69, "Noise levels are borderline", "T_NOISE_SOME")]
    [InlineData(-55, "Noise levels are borderline", "T_NOISE_SOME")]
    [InlineData(-54, "Noise levels are not suitable", "T_NOISE_LOUD")]
    public void The_verdict_is_advice_and_going_on_takes_the_mean_to_the_hub(float level, string advice, string summary)
    {
        SetRoom(level);
        App.Click("Button Measure");
        AwaitVerdict();
        Assert.StartsWith(advice, Check.noiseText.Text, StringComparison.Ordinal);

        ClickTo("Button Proceed", SceneNames.SessionOverview);
        Assert.Equal(level, Session.Instance.backgroundNoiseDb);
        Assert.True(App.IsShown(summary));
        Assert.False(App.Stage.Microphone.IsRecording);
    }

    [Fact]
    public void Only_zeros_give_no_verdict_and_leaving_after_a_repeat_stores_nothing()
    {
        // A peak of zero has no level in decibels, so there is a message in place of a verdict,
        // and no way to proceed with a mean.
        App.Microphone.Peak = 0;
        App.Click("Button Measure");
        AwaitVerdict();
        Assert.True(App.IsShown("T_NOISE_DEAF"));
        Assert.False(App.IsShown("Button Proceed"));

        SetRoom(-60);
        App.Click("Button Again");
        App.Click("Button Measure");
        AwaitVerdict();
        // This second measurement did reach a verdict, so the null below shows that discarding,
        // and not a missing mean, keeps the session empty.
        ClickTo("Button Discard", SceneNames.SessionOverview);
        Assert.Null(Session.Instance.backgroundNoiseDb);

        ClickTo("Button_player", SceneNames.PlayerList);
        ClickTo("Button Back", SceneNames.SessionOverview);
        ClickTo("Button Back", SceneNames.MainMenu);
    }

    [Fact]
    public void Measuring_again_says_in_every_language_that_it_only_goes_back_to_measure()
    {
        SetRoom(-60);
        App.Click("Button Measure");
        AwaitVerdict();
        App.Click("Button Again");
        App.RunUntil(() => App.IsShown("Button Measure"), seconds: 1);
        // Back at the step with the measure button, with no averaging under way until it is
        // pressed.
        Assert.Equal((1, false), (Check.step, Check.micAverage.running));

        // Pressing it measures nothing by itself, so its words must not say so; the introduction names the button to press.
        Assert.All(Languages.All, language =>
        {
            var measure = Translator.Instance.getTextForID("T_NOISE_MEASURE", language);
            Assert.DoesNotContain(measure, Translator.Instance.getTextForID("T_NOISE_AGAIN", language), StringComparison.Ordinal);
            Assert.Contains(measure, Translator.Instance.getTextForID("T_NOISE_INTRO", language), StringComparison.Ordinal);
        });
    }

    [Fact]
    public void The_microphone_rests_without_the_focus_and_the_gap_does_not_count()
    {
        SetRoom(-60);
        App.Click("Button Measure");
        App.Run(1);
        App.Stage.Input.SetAppFocus(false);
        // Much louder than before, so that even a few readings taken during the gap would pull the
        // mean away from -60.
        SetRoom(-10);
        App.Run(2);
        Assert.False(App.Stage.Microphone.IsRecording);

        SetRoom(-60);
        App.Stage.Input.SetAppFocus(true);
        AwaitVerdict();
        Assert.True(App.Stage.Microphone.IsRecording);
        Assert.Equal(-60, Check.averagedDb);
    }

    [Fact]
    public void Without_a_microphone_it_says_so_and_can_be_left()
    {
        // The constructor has already opened the scene with a microphone present, so the scene
        // must be opened again to meet the empty list.
        App.Microphone.Devices = [];
        App.Open(SceneNames.NoiseCheck);

        Assert.StartsWith("Could not connect to the microphone", Check.textAssessment.Text, StringComparison.Ordinal);
        Assert.False(App.IsShown("Button Measure"));
        ClickTo("Button Back", SceneNames.SessionOverview);
    }

    [Fact]
    public void The_meter_follows_the_room_and_its_line_starts_again_when_full()
    {
        Assert.Equal(["-120", "-100", "-80", "-60", "-40", "-20"], Meter.needleScales.Select(label => label.Text));
        Assert.Equal(2, UnitsShown());
        SetRoom(-95);
        // One reading short of the 200 that the mean needs; the single step below supplies the
        // last one, and the number appears together with its unit.
        App.RunUntil(() => Meter.recordedDbs.Count == 199);
        Assert.Equal(("Obtaining average", 2), (Meter.textAverageLoudness.Text, UnitsShown()));
        App.Step();
        Assert.Equal(("-95", 3), (Meter.textAverageLoudness.Text, UnitsShown()));
        Assert.Equal(45, Meter.needle.currentRotation.Z, tolerance: 0.1);

        // Past either end of the scale, the needle rests at that end, and the mean still says what was heard.
        SetRoom(-154);
        App.RunUntil(() => Meter.textAverageLoudness.Text == "-154");
        Assert.Equal(MicNeedle.AngleOf(0), Meter.needle.currentRotation.Z, tolerance: 0.1);

        SetRoom(0);
        var line = Meter.line.Node.Require<LineRenderer>();
        // The full line ends at the right edge, x = 10, and a level of 0 dB puts its last point at
        // the top, y = 1.
        App.RunUntil(() => line.PointCount == 1000);
        Assert.Equal((new Vector3(10, 1, 0), "0"), (line.Points[^1], Meter.textAverageLoudness.Text));
        Assert.Equal(MicNeedle.AngleOf(1), Meter.needle.currentRotation.Z, tolerance: 0.1);

        // Nine frames now give three points, one for every three frames. The count is 3 and not
        // 1003 because the full line was begun afresh.
        Meter.frameSkip = 2;
        App.Step(9);
        Assert.Equal(3, line.PointCount);
    }

    // The dial's scale, the chart's, and the mean once it is a number.
    private int UnitsShown() => App.Stage.FindAll<Label>().Count(label => label.Text == "dB" && label.Node.IsShown);

    /// <summary>
    /// The inverse of level = 40 · log10(peak): -60 gives a peak of 10^-1.5, about 0.032, and 0
    /// gives full scale, 1.
    /// </summary>
    private void SetRoom(float level) => App.Microphone.Peak = MathF.Pow(10, level / 40);

    /// <summary>
    /// The dialog also opens when only zeros were heard, so this waits for the end of a
    /// measurement, whatever its outcome.
    /// </summary>
    private void AwaitVerdict() => App.RunUntil(() => Check.warningDialog.IsShown, seconds: 5.1);
}
