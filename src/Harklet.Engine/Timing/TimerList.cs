/*
 * Runs named actions once their game time has come, once or at each period. Run calls the due ones
 * in order of their deadlines, while Cancel only marks timers, which Run removes after its loop.
 */
namespace Harklet.Engine;

/// <summary>The named timers of all components, on game time.</summary>
internal sealed class TimerList(Stage stage)
{
    private readonly List<Timer> _timers = [];

    public void Start(Component owner, string name, float seconds, float? period, Action action) =>
        _timers.Add(new Timer(owner, name, period, action) { Due = stage.Time.ExactGame + seconds });

    public void Cancel(Component owner, string name)
    {
        foreach (var timer in _timers)
        {
            if (timer.Owner == owner && timer.Name == name)
                timer.IsOver = true;
        }
    }

    public void Run()
    {
        // In a long frame several fall due; they keep their order. One started meanwhile waits for the next frame.
        var count = _timers.Count;
        while (EarliestDue(count) is { } timer)
        {
            // All three are set before the action runs, so that a repeating timer cancelled by its
            // own action stays cancelled.
            timer.LastFrame = stage.Time.FrameNumber;
            // Counts from the old deadline, not from now: due at 1.0 with a period of 0.5 and run
            // at 1.03, it is next due at 1.5.
            timer.Due += timer.Period ?? 0;
            timer.IsOver = timer.Period is null;
            stage.Guard(timer.Action, static action => action());
        }
        _timers.RemoveAll(static timer => timer.IsOver || timer.Owner.IsDestroyed);
    }

    private Timer? EarliestDue(int count)
    {
        Timer? earliest = null;
        for (var i = 0; i < count; i++)
        {
            var timer = _timers[i];
            // One run a frame for each timer, or a period of 0 would keep Run looping.
            if (timer.IsOver || timer.Owner.IsDestroyed || timer.LastFrame == stage.Time.FrameNumber)
                continue;
            if (timer.Due <= stage.Time.ExactGame && (earliest is null || timer.Due < earliest.Due))
                earliest = timer;
        }
        return earliest;
    }

    private sealed record Timer(Component Owner, string Name, float? Period, Action Action)
    {
        public double Due { get; set; }

        public long LastFrame { get; set; } = -1;

        public bool IsOver { get; set; }
    }
}
