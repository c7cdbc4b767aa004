namespace Harklet.Tools;

/// <summary>Trims and levels speech by its voiced stretch: from the first to the last frame near the loudest one.</summary>
internal static class Speech
{
    private const double FrameSeconds = 0.01;
    private const double RumbleHertz = 40;

    /// <summary>Deep enough to keep a weak "f" or "th" at either end of a word.</summary>
    private const double VoicedRange = 40;

    /// <summary>The voiced stretch, at the reference level.</summary>
    public static float[] Word(float[] recording) => Signal.AtLevel(Trim(recording));

    /// <summary>As <see cref="Word"/>, but pauses do not count, or a slow speaker would come out louder.</summary>
    public static float[] Narration(float[] recording)
    {
        var trimmed = Trim(recording);
        var frames = Frames(trimmed);
        float[] spoken = [.. Array.FindAll(frames, IsVoicedAmong(frames)).SelectMany(frame => frame)];
        return Signal.Amplify(trimmed, Signal.ReferenceLevel - SoundLevel.Of(spoken));
    }

    /// <exception cref="InvalidDataException">The recording is silent.</exception>
    private static float[] Trim(float[] recording)
    {
        var frames = Frames(WithoutRumble(recording));
        if (frames.Length == 0 || Array.TrueForAll(recording, sample => sample == recording[0]))
            throw new InvalidDataException("It is silent.");

        var isVoiced = IsVoicedAmong(frames);
        var stretch = frames[Array.FindIndex(frames, isVoiced)..(Array.FindLastIndex(frames, isVoiced) + 1)];
        float[] trimmed = [.. stretch.SelectMany(frame => frame)];
        Signal.Ramp(trimmed, FrameSeconds / 4);
        return trimmed;
    }

    private static float[][] Frames(float[] samples)
    {
        var length = Signal.Samples(FrameSeconds);
        return [.. samples.Chunk(length).Where(frame => frame.Length == length)];
    }

    private static Predicate<float[]> IsVoicedAmong(float[][] frames)
    {
        var floor = frames.Max(frame => SoundLevel.Of(frame)) - VoicedRange;
        return frame => SoundLevel.Of(frame) >= floor;
    }

    /// <summary>An offset or a rumble would count towards the level without being heard.</summary>
    private static float[] WithoutRumble(float[] samples)
    {
        var follow = 1 - MathF.Exp((float)(-Math.Tau * RumbleHertz / Mixer.SampleRate));
        var rumble = samples.FirstOrDefault();
        return Array.ConvertAll(samples, sample => sample - (rumble += follow * (sample - rumble)));
    }
}
