namespace Harklet.Engine;

/// <summary>How a tween runs, in game time. One of no length applies and completes at once.</summary>
public readonly record struct Motion(float Seconds, Curve Curve)
{
    public float Delay { get; init; }

    /// <summary>There and back once, taking <see cref="Seconds"/> each way.</summary>
    public bool PingPong { get; init; }

    /// <summary>Runs when the tween completes; not when it is cancelled.</summary>
    public Action? Done { get; init; }
}
