using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Harklet.LocalPortal.Tests;

public sealed class LoginTests
{
    private const string LoginPath = "access/api/token-auth/";

    [Fact]
    public async Task An_unknown_user_is_refused_as_slowly_as_a_wrong_password()
    {
        // Enough rounds for the hash to outweigh the noise of a busy machine, and one user a try, so that no pause counts.
        var hash = PasswordHash.Of(RunningPortal.Password, rounds: 100_000);
        var users = Enumerable.Range(0, 9).Select(i => $$$"""{"username": "user{{{i}}}", "passwordHash": "{{{hash}}}", "roles": {}}""");
        using var portal = new RunningPortal($$"""{"users": [{{string.Join(',', users)}}], "organisations": []}""");
        await portal.Post(LoginPath, ("username", "user0"), ("password", RunningPortal.Password));

        var (unknown, wrong) = (new List<double>(), new List<double>());
        for (var i = 0; i < 9; i++)
        {
            unknown.Add(await Refusal(portal, $"nobody{i}"));
            wrong.Add(await Refusal(portal, $"user{i}"));
        }

        var ratio = Median(unknown) / Median(wrong);
        Assert.InRange(ratio, 0.5, 2);
    }

    [Fact]
    public async Task Failures_on_one_name_wait_longer_each_time_and_hold_nobody_else_up()
    {
        var clock = new WatchedClock();
        using var portal = new RunningPortal(RunningPortal.Accounts, options => options with { Clock = clock });
        Assert.Equal(HttpStatusCode.BadRequest, await LogIn("olive", "a guess"));
        Assert.Equal(HttpStatusCode.BadRequest, await LogIn("olive", "a guess"));

        foreach (var pause in new[] { 250, 500, 1000 })
        {
            var waits = clock.Waits;
            var held = LogIn("olive", "a guess");
            await clock.AwaitWaits(waits + 1);
            Assert.Equal(HttpStatusCode.OK, await LogIn("sam", RunningPortal.Password));
            Assert.Equal(HttpStatusCode.BadRequest, await LogIn($"nobody{pause}", "a guess"));

            clock.Advance(TimeSpan.FromMilliseconds(pause - 1));
            await Task.Delay(100);
            Assert.False(held.IsCompleted);
            clock.Advance(TimeSpan.FromMilliseconds(1));
            Assert.Equal(HttpStatusCode.BadRequest, await held.WaitAsync(TimeSpan.FromSeconds(30)));
        }

        async Task<HttpStatusCode> LogIn(string username, string password) =>
            (await portal.Post(LoginPath, ("username", username), ("password", password))).Status;
    }

    [Fact]
    public async Task Attempts_made_at_once_on_one_name_are_checked_one_at_a_time()
    {
        // Dear enough that the attempts overlap while they are checked. The clock stands still, so no pause ends.
        var hash = PasswordHash.Of(RunningPortal.Password, rounds: 100_000);
        var clock = new FakeTimeProvider();
        using var portal = new RunningPortal(
            $$$"""
            {"users": [{"username": "olive", "passwordHash": "{{{hash}}}", "roles": {}},
                       {"username": "sam", "passwordHash": "{{{hash}}}", "roles": {}}], "organisations": []}
            """,
            options => options with { Clock = clock });

        var guesses = Enumerable.Range(0, 12).Select(i => LogIn(portal, "olive", $"guess {i}")).ToList();
        using (var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2)))
        {
            // A third attempt after two failures waits for the clock, which is the schedule holding.
            while (guesses.Count(guess => !guess.IsCompleted) is var pending and > 0
                && !(pending == 1 && guesses.Count(guess => guess is { IsCompleted: true, Result: HttpStatusCode.BadRequest }) == 2))
                await Task.Delay(10, patience.Token);
        }

        var answered = guesses.Where(guess => guess.IsCompleted).Select(guess => guess.Result).ToList();
        Assert.InRange(answered.Count(status => status == HttpStatusCode.BadRequest), 1, 2);
        Assert.All(answered.Where(status => status != HttpStatusCode.BadRequest),
            status => Assert.Equal(HttpStatusCode.TooManyRequests, status));
        Assert.Equal(HttpStatusCode.OK, await LogIn(portal, "sam", RunningPortal.Password));

        clock.Advance(TimeSpan.FromSeconds(8));
        Assert.All(await Task.WhenAll(guesses).WaitAsync(TimeSpan.FromMinutes(2)),
            status => Assert.NotEqual(HttpStatusCode.OK, status));
    }

    [Fact]
    public async Task Long_names_are_refused_unchecked_and_nothing_of_them_is_kept()
    {
        using var portal = new RunningPortal(RunningPortal.Accounts);
        var before = GC.GetTotalMemory(forceFullCollection: true);

        var refusals = new List<HttpStatusCode>();
        foreach (var batch in Enumerable.Range(0, 100).Chunk(10))
        {
            refusals.AddRange(await Task.WhenAll(
                batch.Select(i => LogIn(portal, $"{i:D3}{new string('x', 1_000_000)}", "a guess"))));
        }

        var kept = GC.GetTotalMemory(forceFullCollection: true) - before;
        Assert.InRange(kept, long.MinValue, 50 << 20);
        Assert.All(refusals, status => Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status));

        var name = new string('x', Logins.LongestUsername + 1);
        var refusal = await portal.Post(LoginPath, ("username", name), ("password", "a guess"));
        Assert.Equal(HttpStatusCode.BadRequest, refusal.Status);
        Assert.Contains("longer than", refusal.Body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_token_ends_after_its_lifetime_and_past_the_bound_of_its_user()
    {
        var clock = new FakeTimeProvider();
        using var portal = new RunningPortal(RunningPortal.Accounts, options => options with { Clock = clock });
        var first = await portal.LogIn("olive");
        clock.Advance(TimeSpan.FromMinutes(1));
        var later = new List<string>();
        for (var i = 0; i < Logins.MostTokensOfOneUser; i++)
            later.Add(await portal.LogIn("olive"));
        var sams = await portal.LogIn("sam");

        Assert.Equal([HttpStatusCode.Unauthorized, .. later.Select(_ => HttpStatusCode.OK), HttpStatusCode.OK],
            await Tested([first, .. later, sams]));

        clock.Advance(Logins.TokenLifetime - TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, (await Tested([sams]))[0]);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.All(await Tested([.. later, sams]), status => Assert.Equal(HttpStatusCode.Unauthorized, status));

        async Task<List<HttpStatusCode>> Tested(List<string> tokens)
        {
            var statuses = new List<HttpStatusCode>();
            foreach (var token in tokens)
            {
                portal.Carry(token);
                statuses.Add((await portal.Get("access/api/test-auth/")).Status);
            }

            return statuses;
        }
    }

    private static async Task<HttpStatusCode> LogIn(RunningPortal portal, string username, string password) =>
        (await portal.Post(LoginPath, ("username", username), ("password", password))).Status;

    private static async Task<double> Refusal(RunningPortal portal, string username)
    {
        var start = Stopwatch.GetTimestamp();
        var answer = await portal.Post(LoginPath, ("username", username), ("password", "a guess"));
        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    /// <summary>A clock that moves when told to, and counts the waits begun on it.</summary>
    private sealed class WatchedClock : FakeTimeProvider
    {
        private int _waits;

        public int Waits => Volatile.Read(ref _waits);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            Interlocked.Increment(ref _waits);
            return base.CreateTimer(callback, state, dueTime, period);
        }

        public async Task AwaitWaits(int count)
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            while (Waits < count)
                await Task.Delay(10, patience.Token);
        }
    }
}
