using System.Security.Cryptography;
using System.Text;

namespace Harklet.LocalPortal;

/// <summary>
/// Slows the guessing of a password. Attempts on a user name wait in line and are checked in turn, and after two failed
/// logins in a row on it, each turn comes a quarter of a second after the last failure at first, and twice as long after
/// each further failure, up to 8 s. Names that exist and names that do not are treated alike, and nothing else waits.
/// </summary>
/// <remarks>
/// A turn that comes after a pause checks the two attempts that have waited longest, so that someone who keeps a wrong
/// attempt waiting cannot hold a right password back for longer than a pause. The second one's failure moves the next
/// turn on by the pause that it skipped, so that guesses made at once come no faster than one after another.
/// </remarks>
internal sealed class LoginPauses(TimeProvider clock)
{
    // Enough for any number of people who mistype; past it the name that failed longest ago is forgotten first. A name
    // is kept as a digest of fixed size, so that all of them together hold about a megabyte whatever was posted.
    private const int MostNames = 10_000;
    private const int AttemptsInATurnAfterAPause = 2;

    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    // Keyed, so that nobody outside can choose names whose digests collide.
    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);
    private readonly Dictionary<UInt128, Failures> _names = [];
    private readonly Dictionary<UInt128, Line> _lines = [];
    private readonly Lock _gate = new();

    /// <returns>The attempt, which waits its turn and must be told how it ended.</returns>
    public Attempt Begin(string name)
    {
        var digest = Digest(name);
        lock (_gate)
        {
            if (!_lines.TryGetValue(digest, out var line))
                _lines[digest] = line = new Line(digest);

            var attempt = new Attempt(this, line);
            line.Waiting.AddLast(attempt);
            Dispatch(line);
            return attempt;
        }
    }

    private static TimeSpan Pause(int failures) => failures < 2
        ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Min(FirstPause.Ticks << Math.Min(failures - 2, 16), LongestPause.Ticks));

    private UInt128 Digest(string name)
    {
        Span<byte> digest = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(name), digest);
        return BitConverter.ToUInt128(digest);
    }

    /// <summary>Starts the next turn on a name when it is due, or sets a timer for it.</summary>
    private void Dispatch(Line line)
    {
        if (line.Checking > 0 || line.Timer is not null || line.Waiting.Count == 0)
            return;

        var now = clock.GetUtcNow();
        var failures = Recent(line.Digest, now);
        var pause = failures is null ? TimeSpan.Zero : Pause(failures.Count);
        var turn = (failures?.Last ?? now) + pause;
        if (turn > now)
        {
            line.Timer = clock.CreateTimer(_ => TurnCame(line), null, turn - now, Timeout.InfiniteTimeSpan);
            return;
        }

        line.FailedThisTurn = 0;
        for (var taken = 0; taken < (pause > TimeSpan.Zero ? AttemptsInATurnAfterAPause : 1) && line.Waiting.First is { } first; taken++)
        {
            line.Waiting.RemoveFirst();
            line.Checking++;
            first.Value.Start();
        }
    }

    private void TurnCame(Line line)
    {
        lock (_gate)
        {
            line.Timer?.Dispose();
            line.Timer = null;
            Dispatch(line);
        }
    }

    private void Failed(Line line)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            if (Recent(line.Digest, now) is not { } failures)
            {
                MakeRoom(now);
                _names[line.Digest] = failures = new Failures();
            }

            failures.Count++;
            failures.Last = line.FailedThisTurn++ > 0 ? now + Pause(failures.Count - 1) : now;
        }
    }

    private void Succeeded(Line line)
    {
        lock (_gate)
            _names.Remove(line.Digest);
    }

    private void Ended(Attempt attempt, Line line)
    {
        lock (_gate)
        {
            if (attempt.Started)
                line.Checking--;
            else
                line.Waiting.Remove(attempt);

            if (line is { Checking: 0, Waiting.Count: 0 })
            {
                line.Timer?.Dispose();
                _lines.Remove(line.Digest);
            }
            else
            {
                Dispatch(line);
            }
        }
    }

    private Failures? Recent(UInt128 digest, DateTimeOffset now)
    {
        if (!_names.TryGetValue(digest, out var failures))
            return null;
        if (now - failures.Last <= Memory)
            return failures;

        _names.Remove(digest);
        return null;
    }

    private void MakeRoom(DateTimeOffset now)
    {
        if (_names.Count < MostNames)
            return;

        foreach (var (digest, failures) in _names)
        {
            if (now - failures.Last > Memory)
                _names.Remove(digest);
        }

        if (_names.Count >= MostNames)
            _names.Remove(_names.MinBy(entry => entry.Value.Last).Key);
    }

    /// <summary>One login on a name, from its place in line to its end. Disposing it gives up its place or its turn.</summary>
    public sealed class Attempt(LoginPauses pauses, Line line) : IDisposable
    {
        private readonly TaskCompletionSource _turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _ended;

        /// <summary>Completes when the password may be checked.</summary>
        public Task Turn => _turn.Task;

        internal bool Started => _turn.Task.IsCompleted;

        public void Failed() => pauses.Failed(line);

        public void Succeeded() => pauses.Succeeded(line);

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0)
                pauses.Ended(this, line);
        }

        internal void Start() => _turn.SetResult();
    }

    /// <summary>The attempts on one name that wait for a turn or are being checked.</summary>
    public sealed class Line(UInt128 digest)
    {
        public UInt128 Digest => digest;

        public LinkedList<Attempt> Waiting { get; } = [];

        public int Checking { get; set; }

        public int FailedThisTurn { get; set; }

        public ITimer? Timer { get; set; }
    }

    private sealed class Failures
    {
        public int Count { get; set; }

        public DateTimeOffset Last { get; set; }
    }
}
