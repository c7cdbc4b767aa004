namespace Harklet.HearingTests;

public static class Decibels
{
    public static float ToGain(float level) => MathF.Pow(10, level / 20);

    /// <summary>The gain of a level that can only turn a sound down.</summary>
    public static float ToAttenuation(float level) => MathF.Min(1, ToGain(level));
}
