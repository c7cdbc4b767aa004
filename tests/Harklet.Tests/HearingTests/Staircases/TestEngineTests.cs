/*
 * Exercises the parts that the hearing tests share: the staircase that picks the next level, the
 * world button, the sound players and the steps from one scene to the next. Each test works on one
 * headless app and on the global instances of Session, EventManager and DynamicSceneLoader. Most
 * tests set up that state, trigger one thing, and let the app run for an exact time before looking
 * at the result. Sounds come from Steady, whose constant level turns a sample of the output into a
 * direct reading of the gain.
 */
using Harklet.HearingTests;
using Harklet.Screens;
using Harklet.Testing;
using TestType = Harklet.Core.Session.TestType;

namespace Harklet.Tests;

public sealed class TestEngineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each case gets its own app, which
    /// is disposed of afterwards.
    /// </summary>
    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    // R right, W wrong, T timed out.
    [Theory]
    [InlineData(TestType.SpatialSpeech, "WRT", new[] { 3f, 6, 2 }, -2, 99)]
    [InlineData(TestType.SpatialSpeech, "RRWRRRT", new[] { 3f, -1, -5, -1, -5, -9, -11 }, -15, 5)]
    [InlineData(TestType.SpatialSpeech, "RWRRRR", new[] { 3f, -1, 3, -1, -5, -9 }, -19, 99)]
    [InlineData(TestType.SpatialTone, "RRRRTT", new[] { 6f, 1, -4, -9, -14, -11 }, -13, 5)]
    public void Each_answer_is_recorded_at_the_ratio_played_and_then_steps_the_staircase(
        TestType type, string answers, float[] recorded, float next, int practiceMarker)
    {
        foreach (var answer in answers)
        {
            EventManager.Instance.TrialBegan(type);
            if (answer == 'R')
                EventManager.Instance.CorrectAnswer(type, false, "a", "a", 1);
            else
                EventManager.Instance.IncorrectAnswer(type, answer == 'T', "a", "b");
        }

        var test = Staircase.TestOf(type)!;
        // A trial holds the level before its answer moved the staircase. In WRT the wrong answer
        // at 3 leads to 6 and the right one at 6 leads to 2; the level after the last answer is in
        // no trial and is compared separately as next.
        Assert.Equal(recorded, test.trials.Select(trial => trial.snr));
        Assert.Equal((next, practiceMarker), (Staircase.Level(type), test.practiceMarker));
        Assert.Single(_app.Stage.FindAll<EventManager>());
    }

    [Fact]
    public void A_button_in_the_world_answers_once_and_then_pauses_the_game()
    {
        var button = new ButtonController();
        // The bell is straight ahead of the camera, so it appears in the middle of the screen, at
        // 640 by 360. The click at 5 by 5 misses it and must not count as an answer.
        _app.Show(new Node("World",
            new Node("Main Camera", new Camera()), new Node("Bell", button, new BoxCollider()).At(0, 0, 5)));
        _app.Find("Main Menu").SetActive(false);
        button.manualEnable(button, TestType.SpatialTone, _app.Stage.Time.Game);

        _app.Click(new Vector2(5, 5));
        _app.Click(new Vector2(640, 360));
        // Single throws unless there is exactly one trial, so this also proves that the first
        // click recorded nothing.
        Assert.Equal(("Bell", true),
            Session.Instance.testTone.trials.Select(trial => (trial.stimuliChosen, trial.correct)).Single());

        _app.Click(new Vector2(640, 360));
        // The pause must last more than 1.4 s and be over by 1.6 s. It has to be counted in real
        // time, since game time stands still at a scale of 0.
        _app.Run(1.4);
        Assert.Equal((0, 1), (_app.Stage.Time.Scale, Session.Instance.totalPauses.Count));
        _app.Run(0.2);
        Assert.Equal((1, false), (_app.Stage.Time.Scale, EventManager.Instance.GamePaused));
    }

    [Fact]
    public void A_clip_asked_for_during_a_pre_tone_wait_replaces_the_first()
    {
        Session.Instance.calibration.lin = 0.5f;
        _app.Show(new Node("Player", new StimuliPlayer().As(out var player)));
        player.playClip(Steady(0.9f, 1), 0, Steady(0.9f, 0.5f));
        _app.Run(0.3);
        // Comes 0.3 s into the first pre-tone, which lasts 0.5 s, so the first clip has not begun
        // yet.
        player.playClip(Steady(0.4f, 1), 3, Steady(0.1f, 0.5f));

        // The times count from the second request. The 0.2 at 1.4 s is the new clip's 0.4 times
        // the lin of 0.5; the first clip's 0.9 would have given 0.45.
        var air = _app.Listen(2);
        Assert.Equal([0, 0.01f, 0, 0, 0.2f],
            new[] { 0.5, 0.9, 1.2, 1.28, 1.4 }.Select(at => MathF.Round(air.Left[(int)(at * Mixer.SampleRate)], 4)));
    }

    [Fact]
    public void A_noise_burst_and_a_fade_in_keep_their_times()
    {
        var events = new List<string>();
        var burst = new NoisePlay { sound_Noise = Steady(0.1f, 60) };
        var faded = new AudioSource { Clip = Steady(0.1f, 60), Volume = 0.25f };
        _app.Show(new Node("Sounds",
            new Node("Burst", new AudioSource(), burst), new Node("Fade", faded, new FadeSoundIn { rate = 0.2f })));
        // Notes how far the fade has come at the moment the burst ends, which ties the two timings
        // together. It is attached before the burst starts, and a second event would add a second
        // entry and fail the check.
        EventManager.Instance.NoiseStoppedPlayingEvent += () => events.Add($"{faded.Volume:0.00}");

        burst.doTrial(TestType.None);
        _app.Run(5);

        // Two seconds at 0.2 make a loudness of 0.4.
        Assert.Equal(["0.22"], events);
        // Five seconds at 0.2 make a full loudness of 1, so the source is back at the volume it
        // was given.
        Assert.Equal(0.25f, faded.Volume, 0.005f);
    }

    [Theory]
    [InlineData(17.9f, "Helicopter_intro_ES_MX", 9)]
    [InlineData(18, "Adult_Transition", 5.8)]
    public void The_scene_before_the_tone_game_depends_on_the_age_and_moves_on_by_itself(float age, string scene, double seconds)
    {
        Session.Instance.calculatedAge = age;
        DynamicSceneLoader.Instance.selectStoryLocal("Brisk", "ES_MX");
        DynamicSceneLoader.Instance.startStory();
        // The scene must still stand 0.1 s before its time is up and then give way within the next
        // second, with no click.
        _app.Run(seconds - 0.1);
        Assert.Equal(scene, _app.SceneName);

        _app.AwaitScene("Tone Helicopter Game_ES_MX", 1);
    }

    [Theory]
    [InlineData(17.99f, true)]
    [InlineData(18, false)]
    public void Only_a_child_is_asked_to_hand_the_device_back(float age, bool isAsked)
    {
        Session.Instance.calculatedAge = age;
        DynamicSceneLoader.Instance.currentScene = isAsked ? 4 : 5;
        _app.Open("GameFinishedSatchel_EN_AU");
        Assert.Equal(isAsked, !_app.Listen(3).IsSilent);

        // The adult's screen is silent and goes on without a click; the child's waits for the
        // button.
        if (isAsked)
            _app.Click(_app.Find<MessageController>().goToResultsButton);
        _app.AwaitScene("DataPrepare", 1);
    }

    /// <summary>
    /// A clip with the same value in each sample; a fraction of a sample at the end is dropped.
    /// </summary>
    private static AudioClip Steady(float level, float seconds) =>
        new("steady", [.. Enumerable.Repeat(level, (int)(seconds * Mixer.SampleRate))]);
}
