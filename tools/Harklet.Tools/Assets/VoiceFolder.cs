namespace Harklet.Tools;

/// <summary>Turns the recordings in one voice's folder into the clips that the app plays.</summary>
public static class VoiceFolder
{
    private const double WordPeakLimit = -3;
    private const double NarrationPeakLimit = 0;
    private const double LevelTolerance = 0.01;
    private const double LongestSilentEnd = 0.03;

    /// <summary>Levels the test words in place, encodes each story WAV in its stead, and rebuilds the masker.</summary>
    public static void Prepare(string folder)
    {
        var words = Recordings(folder, "words").Concat(Recordings(folder, "animals")).ToArray();
        foreach (var path in words)
            Process(path, PrepareWord);
        foreach (var path in Recordings(folder, "story"))
            Process(path, PrepareNarration);

        ClipFile.Write(Path.Combine(folder, "masker.wav"), Maskers.ShapedLike(words.Select(ClipFile.Read)));
    }

    private static IEnumerable<string> Recordings(string folder, string kind) =>
        Directory.GetFiles(Path.Combine(folder, kind), "*.wav").Order(StringComparer.Ordinal);

    private static void Process(string path, Action<string> step)
    {
        try
        {
            step(path);
        }
        catch (InvalidDataException problem)
        {
            throw new InvalidDataException($"{path} cannot be used. {problem.Message}", problem);
        }
    }

    private static void PrepareWord(string path)
    {
        var prepared = Speech.Word(ClipFile.Read(path));
        CheckPeak(prepared, WordPeakLimit);
        if (!IsPrepared(path, prepared.Length))
            ClipFile.Write(path, prepared);
    }

    /// <summary>A finished word is left alone, or every run would filter it once more.</summary>
    private static bool IsPrepared(string path, int trimmedLength)
    {
        try
        {
            var clip = AudioClip.Load(path);
            return Math.Abs(SoundLevel.Of(clip.Samples) - Signal.ReferenceLevel) < LevelTolerance
                && clip.SampleCount - trimmedLength <= Signal.Samples(LongestSilentEnd);
        }
        catch (InvalidDataException)
        {
            // The app cannot play it as it is: it is stereo, or has another rate.
            return false;
        }
    }

    private static void PrepareNarration(string path)
    {
        var narration = Speech.Narration(ClipFile.Read(path));
        CheckPeak(narration, NarrationPeakLimit);
        Array.Resize(ref narration, LengthThatOutlastsTheCut(Path.GetFileNameWithoutExtension(path), narration.Length));

        ClipFile.WriteOgg(Path.ChangeExtension(path, ".ogg"), narration);
        File.Delete(path);
    }

    /// <summary>A limiter would change the sound without saying so, so a peaky recording is refused instead.</summary>
    private static void CheckPeak(float[] samples, double limit)
    {
        if (Signal.Peak(samples) > limit)
            throw new InvalidDataException($"Levelled, it would peak above {limit} dBFS. Look for a click or a pop.");
    }

    /// <summary>Two games move on before an introduction has ended, so those clips end in enough silence to lose.</summary>
    private static int LengthThatOutlastsTheCut(string line, int spoken)
    {
        const double Breath = 0.4;
        var needed = (double)spoken / Mixer.SampleRate + Breath;
        return line switch
        {
            // The helicopter game moves on 0.9 (L - 1) + 0.5 s into a clip of length L.
            "tone-intro-1" or "tone-intro-2" => Signal.Samples((needed - 0.5) / 0.9 + 1),

            // The animal game's tutorial begins 0.2 s before the end of the last clip.
            "speech-child-2" or "speech-adult" => Signal.Samples(needed + 0.2),
            _ => spoken,
        };
    }
}
