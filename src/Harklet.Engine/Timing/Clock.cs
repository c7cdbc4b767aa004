namespace Harklet.Engine;

/// <summary>Real time, game time and the date, all from the host's one clock.</summary>
public sealed class Clock
{
    public const float FixedDelta = 0.02f;

    // A stall must not skip the game ahead.
    private const float LongestFrame = 0.1f;

    private readonly TimeProvider _provider;
    private readonly long _start;
    private double _lastFrame;
    private double _fixedTime;

    internal Clock(TimeProvider provider)
    {
        _provider = provider;
        _start = provider.GetTimestamp();
    }

    /// <summary>Seconds of game time per real second, from the next frame on; 0 holds the game still.</summary>
    public float Scale
    {
        get;
        set => field = Math.Clamp(value, 0, 100);
    } = 1;

    /// <summary>A <see cref="TimeHold"/> is shown.</summary>
    public bool IsHeld => Holds > 0;

    /// <summary>This frame's length in game seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>This frame's length in real seconds.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Game seconds since start-up.</summary>
    public float Game => (float)ExactGame;

    /// <summary>Real seconds since start-up, as of now.</summary>
    public float Real => (float)ExactReal;

    public long FrameNumber { get; private set; }

    /// <summary>The local date and time of day.</summary>
    public DateTime Now => _provider.GetLocalNow().DateTime;

    public DateTime UtcNow => _provider.GetUtcNow().UtcDateTime;

    internal int Holds { get; set; }

    // Deadlines are kept in double precision: a float loses milliseconds within a school day.
    internal double ExactGame { get; private set; }

    internal double ExactReal => _provider.GetElapsedTime(_start).TotalSeconds;

    internal void Advance()
    {
        var now = ExactReal;
        RealDelta = MathF.Min((float)(now - _lastFrame), LongestFrame);
        _lastFrame = now;
        Delta = IsHeld ? 0 : RealDelta * Scale;
        ExactGame += Delta;
        FrameNumber++;
    }

    internal bool TakeFixedStep()
    {
        if (_fixedTime + FixedDelta > ExactGame)
            return false;
        _fixedTime += FixedDelta;
        return true;
    }
}
