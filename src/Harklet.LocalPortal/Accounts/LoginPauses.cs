using System.Security.Cryptography;
using System.Text;

namespace Harklet.LocalPortal;

/// <summary>
/// Slows the guessing of a password: one attempt at a time on a user name, and after two failed logins in a row on it,
/// each attempt waits a quarter of a second at first and twice as long after each further failure, up to 8 s. Names
/// that exist and names that do not are treated alike, and nothing else waits.
/// </summary>
internal sealed class LoginPauses(TimeProvider clock)
{
    // Enough for any number of people who mistype; past it the name that failed longest ago is forgotten first. A name
    // is kept as a digest of fixed size, so that all of them together hold about a megabyte whatever was posted.
    private const int MostNames = 10_000;

    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    // Keyed, so that nobody outside can choose names whose digests collide.
    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);
    private readonly Dictionary<UInt128, Failures> _names = [];
    private readonly HashSet<UInt128> _underWay = [];
    private readonly Lock _gate = new();

    /// <returns>
    /// The attempt, which waits its turn and must be told how it ended; null while another attempt on this name is
    /// waiting or being checked, since attempts made at once would each skip the pauses of the others.
    /// </returns>
    public Attempt? Begin(string name)
    {
        var digest = Digest(name);
        lock (_gate)
        {
            if (!_underWay.Add(digest))
                return null;

            var now = clock.GetUtcNow();
            var wait = Recent(digest, now) is { } failures ? failures.Last + Pause(failures.Count) - now : TimeSpan.Zero;
            return new Attempt(this, digest, wait > TimeSpan.Zero ? Task.Delay(wait, clock) : Task.CompletedTask);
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

    private void Failed(UInt128 digest)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            if (Recent(digest, now) is not { } failures)
            {
                MakeRoom(now);
                _names[digest] = failures = new Failures();
            }

            failures.Count++;
            failures.Last = now;
        }
    }

    private void Succeeded(UInt128 digest)
    {
        lock (_gate)
            _names.Remove(digest);
    }

    private void Ended(UInt128 digest)
    {
        lock (_gate)
            _underWay.Remove(digest);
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

    /// <summary>One login on a name, from its turn to its end. Disposing it lets the next attempt on the name begin.</summary>
    public sealed class Attempt(LoginPauses pauses, UInt128 digest, Task turn) : IDisposable
    {
        private int _ended;

        /// <summary>Completes when the password may be checked.</summary>
        public Task Turn => turn;

        public void Failed() => pauses.Failed(digest);

        public void Succeeded() => pauses.Succeeded(digest);

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0)
                pauses.Ended(digest);
        }
    }

    private sealed class Failures
    {
        public int Count { get; set; }

        public DateTimeOffset Last { get; set; }
    }
}
