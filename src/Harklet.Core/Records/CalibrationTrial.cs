namespace Harklet.Core;

public sealed class CalibrationTrial
{
    public int order;
    public bool success;
    public string? stimuli;

    /// <summary>The picture chosen; null for a missed trial.</summary>
    public string? selected;

    public float db;

    /// <summary>Seconds from the word to the answer.</summary>
    public float reactionTime;
}
