/*
 * Checks how the portal answers logins: equal time for unknown names, growing pauses after
 * failures, limits on long names, and the life of tokens. Most tests post to a running portal, and
 * one drives LoginPauses directly, where every attempt is begun, awaited by its Turn, marked as
 * failed or succeeded, and disposed. Where a pause matters the portal gets a fake clock, so that a
 * wait ends only when the test moves time. Limits on real time only stop a test from hanging.
 */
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
        // One login goes ahead unmeasured, so that the one-off costs of a first request do not
        // fall on a measured one.
        await portal.Post(LoginPath, ("username", "user0"), ("password", RunningPortal.Password));

        var (unknown, wrong) = (new List<double>(), new List<double>());
        // The two kinds take turns, so a slow spell of the machine weighs on both alike.
        for (var i = 0; i < 9; i++)
        {
            unknown.Add(await Refusal(portal, $"nobody{i}"));
            wrong.Add(await Refusal(portal, $"user{i}"));
        }

        // A portal that skipped the hash for unknown names would answer far sooner and push the
        // ratio below 0.5. Medians keep a single slow request from deciding it.
        var ratio = Median(unknown) / Median(wrong);
        Assert.InRange(ratio, 0.5, 2);
    }

    [Fact]
    public async Task Failures_on_one_name_wait_longer_each_time_and_hold_nobody_else_up()
    {
        var clock = new WatchedClock();
        using var portal = new RunningPortal(RunningPortal.Accounts, options => options with { Clock = clock });
        // The first two failures are answered without any pause; the clock stands still, so a
        // pause here would hang.
        Assert.Equal(HttpStatusCode.BadRequest, await LogIn("olive", "a guess"));
        Assert.Equal(HttpStatusCode.BadRequest, await LogIn("olive", "a guess"));

        foreach (var pause in new[] { 250, 500, 1000 })
        {
            // The count is read before the attempt starts, so its wait is sure to be among the new
            // ones. The clock may move only once that wait has begun, since time that passed
            // earlier would not shorten it.
            var waits = clock.Waits;
            var held = LogIn("olive", "a guess");
            await clock.AwaitWaits(waits + 1);
            Assert.Equal(HttpStatusCode.OK, await LogIn("sam", RunningPortal.Password));
            // Each round uses a name not tried before, which therefore has no failures of its own
            // to wait for.
            Assert.Equal(HttpStatusCode.BadRequest, await LogIn($"nobody{pause}", "a guess"));

            clock.Advance(TimeSpan.FromMilliseconds(pause - 1));
            // A real tenth of a second gives the portal time to answer too early, if it were going
            // to. One more millisecond on the fake clock then has to release the attempt.
            await Task.Delay(100);
            Assert.False(held.IsCompleted);
            clock.Advance(TimeSpan.FromMilliseconds(1));
            Assert.Equal(HttpStatusCode.BadRequest, await held.WaitAsync(TimeSpan.FromSeconds(30)));
        }

        async Task<HttpStatusCode> LogIn(string username, string password) =>
            (await portal.Post(LoginPath, ("username", username), ("password", password))).Status;
    }

    [Fact]
    public async Task Attempts_made_at_once_on_one_name_wait_their_turns()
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

        // All twelve are started without awaiting, so they compete for the turns of one name.
        var guesses = Enumerable.Range(0, 12).Select(i => LogIn(portal, "olive", $"guess {i}")).ToList();
        using (var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2)))
        {
            // The third attempt after two failures waits for the clock, which is the schedule holding.
            while (guesses.Count(guess => guess.IsCompleted) < 2)
                await Task.Delay(10, patience.Token);
        }

        // A login on another name goes through the whole portal meanwhile. If a third guess had
        // slipped past the pause by then, the list below would hold three statuses.
        Assert.Equal(HttpStatusCode.OK, await LogIn(portal, "sam", RunningPortal.Password));
        Assert.Equal([HttpStatusCode.BadRequest, HttpStatusCode.BadRequest],
            guesses.Where(guess => guess.IsCompleted).Select(guess => guess.Result));

        using (var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2)))
        {
            while (!guesses.TrueForAll(guess => guess.IsCompleted))
            {
                // Eight seconds is the longest pause, so each move of the clock can end whichever
                // pause is running. The short real delay lets the portal finish that attempt and
                // queue the next wait.
                clock.Advance(TimeSpan.FromSeconds(8));
                await Task.Delay(10, patience.Token);
            }
        }

        Assert.All(await Task.WhenAll(guesses), status => Assert.Equal(HttpStatusCode.BadRequest, status));
    }

    [Fact]
    public async Task A_right_password_is_let_in_while_someone_keeps_a_wrong_one_waiting()
    {
        // No fake clock here: the pauses run in real time, against a loop that sends its next
        // wrong guess as soon as the last is refused.
        using var portal = new RunningPortal(RunningPortal.Accounts);
        using var stop = new CancellationTokenSource();
        var wrong = Task.Run(async () =>
        {
            var statuses = new List<HttpStatusCode>();
            while (!stop.IsCancellationRequested)
                statuses.Add(await LogIn(portal, "olive", "a guess"));
            return statuses;
        });

        var right = new List<HttpStatusCode>();
        for (var i = 0; i < 5; i++)
        {
            await Task.Delay(300);
            // Each right login arrives while wrong guesses keep coming. It may be held for a pause
            // but has to succeed within the minute.
            right.Add(await LogIn(portal, "olive", RunningPortal.Password).WaitAsync(TimeSpan.FromMinutes(1)));
        }

        // The loop ends after the guess in progress, so awaiting it below gives all its statuses.
        await stop.CancelAsync();
        Assert.All(right, status => Assert.Equal(HttpStatusCode.OK, status));
        Assert.All(await wrong, status => Assert.Equal(HttpStatusCode.BadRequest, status));
    }

    [Fact]
    public void Guesses_at_once_come_no_faster_than_one_by_one_and_a_right_password_waits_one_pause_at_most()
    {
        var clock = new FakeTimeProvider();
        var pauses = new LoginPauses(clock);
        var begun = clock.GetUtcNow();
        var step = TimeSpan.FromMilliseconds(10);

        // Each failure of one guess after another lets the next be checked this much later: two at once, then doubling.
        double[] oneByOne = [0, 0, 0.25, 0.75, 1.75, 3.75, 7.75, 15.75, 23.75, 31.75, 39.75, 47.75];
        var atOnce = Enumerable.Range(0, oneByOne.Length).Select(_ => pauses.Begin("olive")).ToList();
        var checkedAt = new List<double>();
        while (atOnce.Count > 0)
        {
            // The list is copied because the loop removes from it, and because finishing one
            // attempt may open the turn of another. Such a one is taken up after the clock has
            // moved a step.
            foreach (var attempt in atOnce.Where(attempt => attempt.Turn.IsCompleted).ToList())
            {
                checkedAt.Add((clock.GetUtcNow() - begun).TotalSeconds);
                attempt.Failed();
                attempt.Dispose();
                atOnce.Remove(attempt);
            }

            clock.Advance(step);
        }

        // The second of a turn may come one place early, never more.
        for (var i = 0; i < checkedAt.Count; i++)
            Assert.InRange(checkedAt[i], oneByOne[Math.Max(i - 1, 0)], oneByOne[i] + 0.011);

        // Two failures in one turn put the next off by the pause that the second skipped; one guess alone pays for that.
        var alone = KeptWaiting();
        while (!alone.Turn.IsCompleted)
            clock.Advance(step);
        alone.Failed();
        alone.Dispose();

        // Whoever keeps a wrong attempt waiting, the owner is checked with it.
        var ownerWaits = new List<TimeSpan>();
        for (var round = 0; round < 40; round++)
        {
            var wrong = KeptWaiting();
            LoginPauses.Attempt? owner = null;
            var arrived = clock.GetUtcNow();
            for (var steps = 0; !wrong.Turn.IsCompleted; steps++)
            {
                // The owner arrives 0 to 4 steps after the wrong guess, depending on the round,
                // and always before that guess gets its turn.
                if (steps == round % 5)
                    (owner, arrived) = (pauses.Begin("olive"), clock.GetUtcNow());
                clock.Advance(step);
            }

            Assert.NotNull(owner);
            // Only the wrong guess was waited for, so this shows that both were let through in the
            // same turn.
            Assert.True(owner.Turn.IsCompleted);
            ownerWaits.Add(clock.GetUtcNow() - arrived);
            wrong.Failed();
            owner.Succeeded();
            wrong.Dispose();
            owner.Dispose();
        }

        Assert.InRange(ownerWaits.Max(), TimeSpan.Zero, TimeSpan.FromSeconds(8));
        // In round 0 the owner arrives together with the wrong guess, after enough failures for
        // the longest pause, and so waits nearly all of its 8 seconds. Later rounds are held only
        // to the upper limit.
        Assert.InRange(ownerWaits[0], TimeSpan.FromSeconds(7.9), TimeSpan.FromSeconds(8));

        // Fails every attempt that gets its turn at once, and returns the first that has to wait.
        // The caller must finish and dispose that one.
        LoginPauses.Attempt KeptWaiting()
        {
            while (true)
            {
                var attempt = pauses.Begin("olive");
                if (!attempt.Turn.IsCompleted)
                    return attempt;
                attempt.Failed();
                attempt.Dispose();
            }
        }
    }

    [Fact]
    public async Task Long_names_are_refused_unchecked_and_nothing_of_them_is_kept()
    {
        using var portal = new RunningPortal(RunningPortal.Accounts);
        var before = GC.GetTotalMemory(forceFullCollection: true);

        var refusals = new List<HttpStatusCode>();
        // A number in front makes the 100 names differ, so that none could share an entry. Ten at
        // a time limits what is in memory at once.
        foreach (var batch in Enumerable.Range(0, 100).Chunk(10))
        {
            refusals.AddRange(await Task.WhenAll(
                batch.Select(i => LogIn(portal, $"{i:D3}{new string('x', 1_000_000)}", "a guess"))));
        }

        var kept = GC.GetTotalMemory(forceFullCollection: true) - before;
        // The names come to about 100 million characters, well over the 50 MiB allowed even at one
        // byte each. There is no lower limit because a collection can leave less than before.
        Assert.InRange(kept, long.MinValue, 50 << 20);
        Assert.All(refusals, status => Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status));

        // One character over the limit still fits in a request, so here the check of the name
        // itself refuses it, with 400 and a reason instead of 413.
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
        // The minute makes the first token the oldest beyond doubt. The logins that follow fill
        // olive's allowance, so the first is dropped, while sam's token counts only against sam.
        clock.Advance(TimeSpan.FromMinutes(1));
        var later = new List<string>();
        for (var i = 0; i < Logins.MostTokensOfOneUser; i++)
            later.Add(await portal.LogIn("olive"));
        var sams = await portal.LogIn("sam");

        Assert.Equal([HttpStatusCode.Unauthorized, .. later.Select(_ => HttpStatusCode.OK), HttpStatusCode.OK],
            await Tested([first, .. later, sams]));

        // The later tokens and sam's were all given at the same instant of the clock. They hold
        // one second before the lifetime is over and end exactly on it.
        clock.Advance(Logins.TokenLifetime - TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, (await Tested([sams]))[0]);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.All(await Tested([.. later, sams]), status => Assert.Equal(HttpStatusCode.Unauthorized, status));

        async Task<List<HttpStatusCode>> Tested(List<string> tokens)
        {
            var statuses = new List<HttpStatusCode>();
            // The portal carries one token at a time, so the tokens are tried one after another.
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

    /// <summary>
    /// The middle one after sorting: index 4 of 9. An empty list would throw.
    /// </summary>
    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    /// <summary>A clock that moves when told to, and counts the waits begun on it.</summary>
    private sealed class WatchedClock : FakeTimeProvider
    {
        private int _waits;

        public int Waits => Volatile.Read(ref _waits);

        /// <summary>
        /// A delay on this clock asks it for a timer, so counting timers counts waits. The portal's
        /// threads add while the test reads, hence the interlocked add and the volatile read.
        /// </summary>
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
