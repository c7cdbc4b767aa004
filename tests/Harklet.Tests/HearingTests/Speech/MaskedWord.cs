namespace Harklet.Tests;

/// <summary>A trial as one ear got it, taken apart from the samples alone. Levels are RMS, in dB of full scale.</summary>
/// <param name="Index">Which of the candidates was said.</param>
/// <param name="WordDb">The word's level.</param>
/// <param name="MaskerDb">The masker's level.</param>
/// <param name="RestDb">The level of whatever else sounded during the word.</param>
internal readonly record struct MaskedWord(int Index, double WordDb, double MaskerDb, double RestDb)
{
    /// <summary>From the start of a trial to past the end of the longest word.</summary>
    public const double Seconds = 2.7;

    private const int Frame = Mixer.SampleRate / 60;
    private const int BeforePreTone = 30 * Frame;
    private const int AfterPreTone = 54 * Frame;

    public double Ratio => WordDb - MaskerDb;

    /// <param name="ear">Recorded for <see cref="Seconds"/> from the frame in which the trial began.</param>
    /// <param name="masker">The loop, at whatever place it has reached.</param>
    /// <param name="candidates">The words on the tiles.</param>
    public static MaskedWord In(ReadOnlySpan<float> ear, AudioClip masker, IEnumerable<AudioClip> candidates)
    {
        var noise = StretchUnder(ear, masker.Samples);
        var noiseGain = Air.GainOf(ear, noise.AsSpan(0, BeforePreTone));
        var speech = Without(ear, noise, noiseGain)[AfterPreTone..];
        var maskerDb = SoundLevel.Of(masker.Samples) + SoundLevel.OfGain(noiseGain);
        return candidates.Select((word, index) => Match(speech, word.Samples, index, maskerDb)).MinBy(match => match.RestDb);
    }

    private static MaskedWord Match(ReadOnlySpan<float> speech, ReadOnlySpan<float> word, int index, double maskerDb)
    {
        // A word begins with a frame, give or take a sample.
        speech = speech[Math.Max(Air.StartOf(speech, word, latest: 12 * Frame, step: Frame) - 1, 0)..];
        speech = speech[Air.StartOf(speech, word, latest: 2)..];
        var gain = Air.GainOf(speech, word);
        var rest = Without(speech, word, gain);
        return new(index, SoundLevel.Of(word) + SoundLevel.OfGain(Math.Abs(gain)), maskerDb, SoundLevel.Of(rest));
    }

    private static float[] Without(ReadOnlySpan<float> samples, ReadOnlySpan<float> part, double gain)
    {
        var rest = samples.ToArray();
        for (var i = 0; i < part.Length; i++)
            rest[i] -= (float)(gain * part[i]);
        return rest;
    }

    private static float[] StretchUnder(ReadOnlySpan<float> ear, ReadOnlySpan<float> loop)
    {
        float[] looped = [.. loop, .. loop];
        for (var start = 0; start < loop.Length; start++)
        {
            if (AreInProportion(ear[..32], looped.AsSpan(start)))
                return looped[start..(start + ear.Length)];
        }
        throw new InvalidOperationException("The trial did not begin in the steady masker alone.");
    }

    private static bool AreInProportion(ReadOnlySpan<float> heard, ReadOnlySpan<float> source)
    {
        for (var i = 1; i < heard.Length; i++)
        {
            var (left, right) = (heard[i] * source[i - 1], heard[i - 1] * source[i]);
            if (MathF.Abs(left - right) > 1e-4f * MathF.Abs(left))
                return false;
        }
        return true;
    }
}
