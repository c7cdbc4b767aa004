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
