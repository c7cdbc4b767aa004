/*
 * Checks that the sound files are complete and measures their level, length, spectrum and edges.
 * The script gives the spoken lines, PathOf and Masker turn them into paths, and Load decodes a
 * clip to samples that Meter and SoundLevel measure. Words, maskers, tone and narration are held
 * to one reference level, because a hearing test's levels mean something only if its clips are
 * equally loud to begin with. Most tests run once per voice, so an entry added to Voices is
 * covered by them.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Harklet.Tools;

namespace Harklet.Tests;

/// <summary>Measures the committed clips, as the app decodes them.</summary>
public sealed class ClipTests
{
    /// <summary>
    /// In decibels, as SoundLevel.Of returns them.
    /// </summary>
    private const double Reference = -23;

    private static readonly string Root = AssetLibrary.Locate();
    /// <summary>
    /// Must stay below Root: static fields are initialised in the order they are written.
    /// </summary>
    private static readonly IReadOnlyList<SpokenLine> Script = VoiceScript.Load(Path.Combine(Root, "voices/script.json"));

    public static TheoryData<string> Voices => ["en", "es", "ar", "cmn", "yue"];

    public static TheoryData<string> Maskers => ["sounds/tone-masker.wav", .. Voices.Cast<string>().Select(Masker)];

    [Theory]
    [MemberData(nameof(Voices))]
    public void A_voice_has_a_clip_for_every_line_and_a_word_for_every_picture(string voice)
    {
        var folder = Path.Combine(Root, "voices", voice);
        // Looks only in the subfolders, so masker.wav, which lies directly in the voice's folder,
        // is not counted as a line.
        var clips = Directory.GetDirectories(folder).SelectMany(Directory.GetFiles).Select(Path.GetFullPath);
        // The English lines set the list, so another voice needs the same names in the same
        // folders, neither fewer nor more.
        var wanted = Script.Where(line => line.Voice == "en").Select(line => PathOf(line with { Voice = voice }));
        Assert.Equal(wanted.Select(path => Path.GetFullPath(path, Root)).Order(), clips.Order());

        // Compares names without their extensions, as pictures and clips are different types of
        // file.
        foreach (var kind in new[] { "words", "animals" })
            Assert.Equal(Names(Path.Combine(Root, "pictures", kind)), Names(Path.Combine(folder, kind)));
    }

    [Theory]
    [MemberData(nameof(Voices))]
    public void Test_words_are_trimmed_and_at_the_reference_level(string voice) => Assert.All(Words(voice), line =>
    {
        var word = Load(PathOf(line));
        // The level is taken from the sounding part alone, because silence at the ends would lower
        // it.
        var voiced = word[Meter.Sounding(word)];
        Assert.Equal(Reference, SoundLevel.Of(voiced), 0.5);
        Assert.InRange(Meter.Peak(word), Reference, -3);
        Assert.InRange(Seconds(voiced.Length), 0.3, 1.5);
        // At most a tenth of a second of silence may be left at the two ends together.
        Assert.InRange(Seconds(word.Length - voiced.Length), 0, 0.1);
        // A clip that begins or ends well above zero would click.
        Assert.InRange(Meter.Peak([word[0], word[^1]]), double.NegativeInfinity, -60);
    });

    [Fact]
    public void The_tone_is_a_pure_kilohertz_between_raised_cosine_ramps()
    {
        var tone = Load("sounds/tone.wav");
        Assert.Equal(0.6, Seconds(tone.Length));
        Assert.Equal(Reference, SoundLevel.Of(tone), 0.05);

        var amplitude = tone.Max();
        // Subtracts the ideal tone from each sample, so that what remains is the error.
        var error = tone.Select((sample, i) =>
        {
            // Rises from 0 to 1 over the first 40 ms and falls likewise at the end. At 20 ms it is
            // 0.5, and the squared sine of a quarter of pi makes that half the amplitude.
            var ramp = Math.Min(1, Seconds(Math.Min(i, tone.Length - i)) / 0.04);
            return (float)(sample - amplitude * Math.Pow(double.SinPi(ramp / 2), 2) * Math.Sin(Math.Tau * 1000 * Seconds(i)));
        });
        Assert.InRange(Meter.Peak(error), double.NegativeInfinity, -75);
    }

    [Theory]
    [MemberData(nameof(Maskers))]
    public void Maskers_are_steady_at_the_reference_level(string path)
    {
        var masker = Load(path);
        Assert.Equal(Reference, SoundLevel.Of(masker), 0.05);
        Assert.InRange(Meter.Peak(masker), Reference, -3);
        // Measured again in half seconds, since a masker that swells and fades could still have
        // the right average.
        Assert.All(masker.Chunk(Meter.Rate / 2), half => Assert.Equal(Reference, SoundLevel.Of(half), 1.0));
    }

    [Theory]
    [MemberData(nameof(Maskers))]
    [InlineData("sounds/volume-a.wav")]
    [InlineData("sounds/volume-b.wav")]
    public void Loops_close_without_a_click(string path)
    {
        // Has to lie between a good seam and a bad one. The last check moves the start of the loop
        // to its loudest sample, which must measure above this, or the limit would prove nothing.
        const double Click = 1.5;
        var loop = Load(path);
        Assert.InRange(Meter.SeamRoughness(loop), 0, Click);

        // The same measure does hear a loop that is cut in the wrong place.
        Assert.True(Meter.SeamRoughness(loop[loop.IndexOf(loop.Max())..]) > Click);
    }

    [Theory]
    [MemberData(nameof(Voices))]
    public void A_speech_masker_has_the_spectrum_of_its_words(string voice)
    {
        float[] words = [.. Words(voice).SelectMany(line => Load(PathOf(line)))];
        var masker = Load(Masker(voice));
        // Nineteen bands a third of an octave apart, from 125 Hz through 1 kHz to 8 kHz.
        var thirdOctaves = Enumerable.Range(-9, 19).Select(step => 1000 * Math.Pow(2, step / 3.0));
        Assert.All(thirdOctaves, hertz => Assert.Equal(Meter.Band(words, hertz), Meter.Band(masker, hertz), 1.5));
    }

    [Fact]
    public void The_tone_masker_puts_26_dB_less_into_the_ears_filter_round_the_tone_than_into_the_whole()
    {
        // One equivalent rectangular bandwidth round 1 kHz; with the normal critical ratio a tone is heard from about -29 dB.
        var spectrum = Meter.Spectrum(Load("sounds/tone-masker.wav"));
        // -26 dB is about a 400th of the masker's whole power.
        Assert.Equal(-26, Meter.Share(spectrum, 933, 1067), 0.5);
    }

    [Fact]
    public void The_tone_masker_is_a_rotors_rumble_over_a_smooth_broadband_floor()
    {
        var masker = Load("sounds/tone-masker.wav");
        var spectrum = Meter.Spectrum(masker);
        // At least -1 dB means that some 79% of the power lies below 500 Hz.
        Assert.InRange(Meter.Share(spectrum, 0, 500), -1, 0);

        // Above the rumble lies pink noise, up to 8 kHz: as much in each twelfth of an octave, and no sine of the ear's
        // filter round the tone stands out.
        var twelfths = Enumerable.Range(0, 39).Select(step => 800 * Math.Pow(2, step / 12.0)).ToList();
        // The 39 bands run from 800 Hz to about 7.6 kHz; their average is the level that each must
        // keep to within 0.5 dB.
        var floor = twelfths.Average(low => Meter.Share(spectrum, low, low * Math.Pow(2, 1 / 12.0)));
        Assert.All(twelfths, low => Assert.Equal(floor, Meter.Share(spectrum, low, low * Math.Pow(2, 1 / 12.0)), 0.5));
        // The spectrum is indexed by whole cycles in the clip, and this is the hertz that one
        // cycle stands for. In a clip of 10 s it would be 0.1, putting 933 Hz at index 9330.
        var perCycle = (double)Meter.Rate / masker.Length;
        // The power of pink noise falls as one over the frequency, so multiplying by the index
        // levels it. A sine would then stand out as a maximum far above the average.
        var pink = Enumerable.Range((int)(933 / perCycle), (int)(134 / perCycle)).Select(cycles => spectrum[cycles] * cycles);
        Assert.InRange(10 * Math.Log10(pink.Max() / pink.Average()), 0, 1);

        // The rotor beats in the rumble, and the ear's filter round the tone hears none of it.
        var rumble = Meter.Beats(masker, 0, 500);
        // Finds the strongest beat between 5 and 40 Hz. The same rate is then looked up in the
        // band round the tone, where it must be weak.
        var blades = Enumerable.Range((int)(5 / perCycle), (int)(35 / perCycle)).MaxBy(cycles => rumble[cycles]);
        Assert.InRange(rumble[blades], 0.5, 1);
        Assert.InRange(Meter.Beats(masker, 933, 1067)[blades], 0, 0.2);
    }

    [Theory]
    [MemberData(nameof(Voices))]
    public void Narration_is_as_loud_as_the_words_and_fits_the_helicopter_game(string voice) => Assert.All(Story(voice), line =>
    {
        var narration = Load(PathOf(line));
        // Keeps only the frames of 20 ms that are louder than -55 dB, so that pauses between
        // phrases do not pull the level down.
        float[] spoken =
            [.. narration.Chunk(Meter.Rate / 50).Where(frame => SoundLevel.Of(frame) > -55).SelectMany(frame => frame)];
        Assert.Equal(Reference, SoundLevel.Of(spoken), 1.0);
        Assert.InRange(Meter.Peak(narration), Reference, 0);

        // The game cuts its introductions short, and repeats its prompt every 11 s.
        var length = Seconds(narration.Length);
        // Speech has to end before the cut: in a clip of 5 s, by 0.9 * 4 + 0.5 = 4.1 s.
        if (line.Name is "tone-intro-1" or "tone-intro-2")
            Assert.InRange(Seconds(Meter.Sounding(narration).End.Value), 1, 0.9 * (length - 1) + 0.5);
        if (line.Name is "tone-pause")
            Assert.InRange(length, 1, 11);
    });

    [Theory]
    [MemberData(nameof(Voices))]
    public void Narration_never_says_a_test_word(string voice)
    {
        // Only Latin script has word starts to go by: Arabic joins its articles on, and Chinese has no spaces.
        var start = voice is "en" or "es" ? @"\b" : "";
        // Only the start of a word is anchored, so a longer word that begins with a test word is
        // caught too. Without the anchor, as in Arabic and Chinese, a match anywhere counts.
        var anyWord = new Regex($"{start}({string.Join('|', Words(voice).Select(word => word.Text))})", RegexOptions.IgnoreCase);
        Assert.All(Story(voice), line => Assert.DoesNotMatch(anyWord, line.Text));
    }

    [Theory]
    [InlineData("en", 2)]
    [InlineData("es", 5)]
    [InlineData("ar", 6)]
    [InlineData("cmn", 7)]
    [InlineData("yue", 8)]
    public void A_card_prints_the_word_that_is_spoken(string voice, int column)
    {
        using var texts = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "text/appText2.json")));
        // Each entry is an array with a column for each language. Only the words folder is
        // compared, without regard to case, so the animals are left out.
        Assert.All(Words(voice).Where(line => line.Folder == "words"), line =>
            Assert.Equal(line.Text, texts.RootElement.GetProperty($"T_WORD_{line.Name}")[column].GetString(), ignoreCase: true));
    }

    [Theory]
    [InlineData("pre-speech", 0.3)]
    [InlineData("reward-sticker", 0.9)]
    [InlineData("reward-animal", 2.5)]
    [InlineData("reward-home", 0.6)]
    public void Cues_and_rewards_have_died_away_before_the_next_stimulus(string name, double seconds)
    {
        var sound = Load($"sounds/{name}.wav");
        // The limit differs with the cue, since each is allowed its own time before the next
        // stimulus.
        Assert.InRange(Seconds(sound.Length), 0.1, seconds);
        Assert.InRange(Meter.Peak([sound[0], sound[^1]]), double.NegativeInfinity, -60);
    }

    /// <summary>
    /// Whatever is not narration counts as a word here, so the animals are included.
    /// </summary>
    private static IEnumerable<SpokenLine> Words(string voice) => Script.Where(line => line.Voice == voice).Except(Story(voice));

    private static IEnumerable<SpokenLine> Story(string voice) =>
        Script.Where(line => line.Voice == voice && line.Folder == "story");

    /// <summary>
    /// Narration is stored as Ogg and the other lines as WAV, so a line's folder decides its
    /// extension.
    /// </summary>
    private static string PathOf(SpokenLine line) =>
        $"voices/{line.Voice}/{line.Folder}/{line.Name}.{(line.Folder == "story" ? "ogg" : "wav")}";

    private static string Masker(string voice) => $"voices/{voice}/masker.wav";

    /// <summary>
    /// Sorted, because the order in which a directory lists its files is not fixed.
    /// </summary>
    private static IEnumerable<string?> Names(string folder) =>
        Directory.GetFiles(folder).Select(Path.GetFileNameWithoutExtension).Order();

    private static float[] Load(string path) => AudioClip.Load(Path.Combine(Root, path)).Samples.ToArray();

    private static double Seconds(int samples) => (double)samples / Meter.Rate;
}
