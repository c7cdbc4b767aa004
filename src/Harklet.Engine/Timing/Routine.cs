namespace Harklet.Engine;

/// <summary>An iterator that runs across frames, on behalf of a component.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _deadline;
    private long _waitingSince;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (Owner, _steps) = (owner, steps);

    /// <summary>It ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    public void Stop() => IsDone = true;

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (IsDone || endOfFrame != (_wait.Kind == WaitKind.EndOfFrame))
            return;
        var time = Owner.Stage.Time;
        if (!endOfFrame && time.FrameNumber == _waitingSince)
            return;
        Step(time, onlyIfDue: true);
    }

    /// <summary>Goes on if the routine that it waits on has ended since it began to wait. True when it went on.</summary>
    internal bool ResumeIfCalleeEnded()
    {
        if (IsDone || _wait is not { Kind: WaitKind.Routine, Subject: Routine { IsDone: true } })
            return false;
        var time = Owner.Stage.Time;
        if (time.FrameNumber == _waitingSince)
            return false;
        Step(time, onlyIfDue: false);
        return true;
    }

    internal void Step(Clock time, bool onlyIfDue)
    {
        var goesOn = false;
        try
        {
            if (onlyIfDue && !IsDue(time))
            {
                goesOn = true;
                return;
            }

            goesOn = _steps.MoveNext();
            _wait = _steps.Current;
            _waitingSince = time.FrameNumber;
            _deadline = _wait.Length + (_wait.Kind == WaitKind.RealTime ? time.ExactReal : time.ExactGame);
        }
        finally
        {
            // An exception ends the routine too, or it would be thrown again on every frame.
            IsDone |= !goesOn;
        }
    }

    private bool IsDue(Clock time) => _wait.Kind switch
    {
        WaitKind.GameTime => time.ExactGame >= _deadline,
        WaitKind.RealTime => time.ExactReal >= _deadline,
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        WaitKind.Routine => ((Routine)_wait.Subject!).IsDone,
        _ => true,
    };
}
