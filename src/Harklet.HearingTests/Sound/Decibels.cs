namespace Harklet.HearingTests;

public static class Decibels
{
    /// <summary>The gain of a level that can only turn a sound down.</summary>
    public static float ToAttenuation(float level) => MathF.Min(1, SoundLevel.ToGain(level));
}
