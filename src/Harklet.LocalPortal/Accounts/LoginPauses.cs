namespace Harklet.LocalPortal;

/// <summary>
/// Slows the guessing of a password: after two failed logins in a row on one user name, each attempt on it waits its
/// turn, a quarter of a second at first and twice as long after each further failure, up to 8 s. Names that exist
/// and names that do not are treated alike, and nothing else waits.
/// </summary>
internal sealed class LoginPauses(TimeProvider clock)
{
    // Enough for any number of people who mistype; past it the name that failed longest ago is forgotten first.
    private const int MostNames = 10_000;

    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    private readonly Dictionary<string, Failures> _names = [];
    private readonly Lock _gate = new();

    /// <summary>Completes when an attempt on this name may be checked. Attempts made at once take turns.</summary>
    public Task Turn(string name)
    {
        TimeSpan wait;
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            if (Recent(name, now) is not { } failures)
                return Task.CompletedTask;

            var turn = failures.NextTurn > now ? failures.NextTurn : now;
            failures.NextTurn = turn + Pause(failures.Count);
            wait = turn - now;
        }

        return wait > TimeSpan.Zero ? Task.Delay(wait, clock) : Task.CompletedTask;
    }

    public void Failed(string name)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            if (Recent(name, now) is not { } failures)
            {
                MakeRoom(now);
                _names[name] = failures = new Failures { NextTurn = now };
            }

            failures.Count++;
            failures.Last = now;
            if (now + Pause(failures.Count) is var next && next > failures.NextTurn)
                failures.NextTurn = next;
        }
    }

    public void Succeeded(string name)
    {
        lock (_gate)
            _names.Remove(name);
    }

    private static TimeSpan Pause(int failures) => failures < 2
        ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Min(FirstPause.Ticks << Math.Min(failures - 2, 16), LongestPause.Ticks));

    private Failures? Recent(string name, DateTimeOffset now)
    {
        if (!_names.TryGetValue(name, out var failures))
            return null;
        if (now - failures.Last <= Memory)
            return failures;

        _names.Remove(name);
        return null;
    }

    private void MakeRoom(DateTimeOffset now)
    {
        if (_names.Count < MostNames)
            return;

        foreach (var (name, failures) in _names)
        {
            if (now - failures.Last > Memory)
                _names.Remove(name);
        }

        if (_names.Count >= MostNames)
            _names.Remove(_names.MinBy(entry => entry.Value.Last).Key);
    }

    private sealed class Failures
    {
        public int Count { get; set; }

        public DateTimeOffset Last { get; set; }

        /// <summary>When the next attempt may be checked.</summary>
        public DateTimeOffset NextTurn { get; set; }
    }
}
