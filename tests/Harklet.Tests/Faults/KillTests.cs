/*
 * Kills a child process at chosen points of a screening and checks that what it had confirmed is
 * still stored. ScreenUntilKilled runs in the child and prints the index of a step once it is
 * done, and KillAfter collects these lines and kills the child shortly after the wanted one. The
 * test runs nine such children on one folder and compares the stored counts with the steps
 * confirmed.
 */
using Harklet.Headless;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

public sealed class KillTests
{
    internal const string Command = "screen-until-killed";

    // The steps after which the app has told the supervisor that something is kept.
    private const int PlayerAdded = 2;
    private const int GamesPlayed = 6;
    private const int ResultShown = 7;

    [Fact]
    public void A_process_killed_at_any_moment_of_a_screening_keeps_all_that_it_had_confirmed()
    {
        using var host = new HeadlessHost();
        // The data lies one level down, so that the folder above it can take the temporary files
        // that a killed child leaves behind.
        var folder = Path.Join(host.Stage.DataFolder, "data");
        // These start a round as the counts last found in the files, not as the confirmed ones.
        // The one extra item allowed below is therefore allowed for each kill and does not add up.
        var (random, players, played, results) = (new Random(1), 0, 0, 0);
        foreach (var (seed, step) in ((int[])[1, 6, 0, 7, 2, 6, 4, 3, 5]).Index())
        {
            var finished = KillAfter(step, TimeSpan.FromMilliseconds(random.Next(200)), folder, seed);
            players += finished.Count(done => done == PlayerAdded);
            played += finished.Count(done => done == GamesPlayed);
            results += finished.Count(done => done == ResultShown);

            using var next = new HeadlessApp(new() { DataFolder = folder });
            next.Run(1);
            var (stored, sessions) = (PlayerCollection.instance.OnDeviceplayers, SessionCollection.instance.sessions);
            Assert.Null(next.CardMessage);
            // A kill can fall between the save and the printed line, so one more than confirmed is
            // right, but one fewer is a loss. A child killed after step 1 has confirmed no player,
            // and 0 or 1 may be stored.
            Assert.InRange(stored.Count, players, players + 1);
            Assert.InRange(sessions.Count, played, played + 1);
            Assert.InRange(sessions.Count(session => session.evaluation == "pass"), results, results + 1);
            Assert.All(sessions, session => Assert.Contains(stored, session.playerData.IsSamePersonAs));
            (players, played, results) = (stored.Count, sessions.Count, sessions.Count(session => session.evaluation == "pass"));
        }
    }

    internal static void ScreenUntilKilled(string folder, int seed)
    {
        using var portal = new TestPortal();
        using var app = new HeadlessApp(portal.Serve(new() { DataFolder = folder, Seed = 100 + seed }));
        foreach (var (index, step) in Screening.Steps(app, $"Robin {seed}", 30).Index())
        {
            step();
            Console.WriteLine(index);
        }

        // Keeps the process alive after the last step, so that a late kill still meets a running
        // app and not one that has closed properly.
        Console.ReadLine();
    }

    /// <returns>The steps that the process finished.</returns>
    private static List<int> KillAfter(int step, TimeSpan delay, string folder, int seed)
    {
        // It gets no chance to clear its portal's folder away.
        using var child = Child.Command(Command, [folder, $"{seed}"], ("TMPDIR", Path.GetDirectoryName(folder)));
        var process = child.Process;
        var finished = new List<int>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!int.TryParse(line, out var done))
                continue;
            finished.Add(done);
            if (done != step)
                continue;
            Thread.Sleep(delay);
            // Reading goes on until the output ends, so steps that were finished during the delay
            // are counted as confirmed too.
            process.Kill();
        }

        process.WaitForExit();
        // A child that ended before the wanted step would make the counts pass without a kill at
        // that point.
        Assert.Contains(step, finished);
        return finished;
    }
}
