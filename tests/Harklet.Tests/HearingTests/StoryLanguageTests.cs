/*
 * Plays the balloon, helicopter and animal games in a row for each language while a listening
 * component watches the audio sources. Players supplies the languages and ages, and the test
 * starts the calibration game and plays on through the scenes in story order. Eavesdropper
 * compares the clips playing in one frame with those of the frame before, and so learns what has
 * begun and what has ended. It gathers faults, stimuli and finished lines in sets, which the test
 * checks against the stored session at the end.
 */
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>The games wait by the lengths of their clips, and those differ from voice to voice.</summary>
public sealed class StoryLanguageTests
{
    public static TheoryData<LanguageCode, float> Players
    {
        get
        {
            var players = new TheoryData<LanguageCode, float>();
            foreach (var language in Languages.All)
                players.Add(language, 6);
            // Adults play once for each voice folder: of languages that share a folder, only the
            // first is played at 30.
            foreach (var language in Languages.All.DistinctBy(language => language.VoiceFolder()))
                players.Add(language, 30);
            return players;
        }
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void All_three_games_play_through_with_no_line_cut_short_and_no_stimulus_talked_over(LanguageCode story, float age)
    {
        using var app = new HeadlessApp { FrameLength = TimeSpan.FromSeconds(0.04) };
        (Session.Instance.calculatedAge, Session.Instance.calibration.speech_adult_average) = (age, -60);
        ScreenControl.callibrationScreen = ScreenControl.Child;
        DynamicSceneLoader.Instance.selectStoryLocal("Brisk", story.ToString());
        // Each game opens its own scenes, so the listener has to outlive them to hear the whole
        // run.
        app.Show(new Node("Eavesdropper", new Eavesdropper(story).As(out var ear))).KeepAcrossScenes();

        DynamicSceneLoader.Instance.doCalibrationGame();
        app.PlayBalloonGame();
        app.PlayHelicopterGame();
        app.PlayAnimalGame();

        Assert.Empty(ear.Faults);
        var stored = Assert.Single(SessionCollection.Load().sessions);
        var words = stored.calibration.childTrials_L.Concat(stored.calibration.childTrials_R).Select(trial => trial.stimuli);
        var animals = stored.testSpeech.trials.SkipLast(1).Select(trial => trial.stimuliCorrect);
        // Whatever the session recorded as played must also have been heard. The last speech trial
        // is left out, and the tone is added by hand because its trials are not read here.
        Assert.Empty(words.Concat(animals).Append("tone").Except(ear.Stimuli));
        // A line enters ear.Lines when it ends, so this also shows that the speech for the
        // player's age was over before the run was.
        Assert.Contains(story.Story(age < Session.AdultAge ? "speech-child-2" : "speech-adult"), ear.Lines);
    }

    /// <summary>Follows every source from frame to frame. It knows the stimuli of one language only.</summary>
    private sealed class Eavesdropper(LanguageCode language) : Component
    {
        // Of full scale: 30 dB below the level of speech.
        private const double Breath = -53;

        private readonly HashSet<AudioClip> _stimuli =
        [
            Recordings.Sound("tone"),
            .. Recordings.Words.Select(name => language.Clip($"words/{name}")),
            .. Recordings.Animals.Select(name => language.Clip($"animals/{name}")),
        ];

        private Dictionary<AudioClip, int> _places = [];

        public HashSet<string> Faults { get; } = [];

        public HashSet<string> Stimuli { get; } = [];

        public HashSet<AudioClip> Lines { get; } = [];

        protected override void OnUpdate()
        {
            // Keyed by clip, so the same clip playing from two sources at once would throw. Loops
            // are left out because background sound may run under a stimulus.
            var places = Stage.FindAll<AudioSource>().Where(source => source is { IsPlaying: true, Loop: false, Clip: not null })
                .ToDictionary(source => source.Clip!, source => source.Position);
            // A stimulus counts as begun when it was not playing in the frame before. Other clips
            // are held against it in that frame.
            foreach (var begun in places.Keys.Except(_places.Keys).Where(_stimuli.Contains))
            {
                Stimuli.Add(begun.Name);
                Faults.UnionWith(places.Keys.Where(other => other != begun).Select(other => $"{other.Name} over {begun.Name}"));
            }

            foreach (var (ended, place) in _places.Where(entry => !places.ContainsKey(entry.Key) && IsLine(entry.Key)))
                CheckEnding(ended, place);
            // Has to come last, since both loops above need the places of the frame before.
            _places = places;
        }

        // An answer may well cut a stimulus short, and a reward is no line.
        private bool IsLine(AudioClip clip) => !_stimuli.Contains(clip) && clip.Length > 2;

        private void CheckEnding(AudioClip line, int place)
        {
            Lines.Add(line);
            // The place is one frame old, so one frame of samples is added for what was played
            // since. The cap at the clip's length leaves an empty rest for a line that reached its
            // end.
            var unheard = line.Samples[Math.Min(place + (int)(Time.RealDelta * Mixer.SampleRate), line.SampleCount)..];
            // A rest at or below -53 dB is let pass, so a line may lose its quiet tail but not
            // words.
            if (!unheard.IsEmpty && SoundLevel.Of(unheard) is var level and > Breath)
                Faults.Add($"{line.Name} lost {unheard.Length * 1000 / Mixer.SampleRate} ms at {level:0} dB");
        }
    }
}
