namespace Harklet.HearingTests;

/// <summary>Volume on a perceptual scale from 0 to 1, which doubles for every 10 dB.</summary>
public static class Loudness
{
    public static float Listener
    {
        get => MathF.Pow(Stage.Current.Mixer.ListenerVolume, Exponents.get);
        set => Stage.Current.Mixer.ListenerVolume = VolumeOf(value);
    }

    public static float GetLoudness(AudioSource source) => MathF.Pow(source.Volume, Exponents.get);

    /// <returns>The volume that was set.</returns>
    public static float SetLoudness(AudioSource source, float value) => source.Volume = VolumeOf(value);

    private static float VolumeOf(float loudness) => MathF.Pow(Math.Clamp(loudness, 0, 1), Exponents.set);

    public static class Exponents
    {
        public static readonly float set = MathF.Log(10, 4);
        public static readonly float get = 1 / set;
    }
}
