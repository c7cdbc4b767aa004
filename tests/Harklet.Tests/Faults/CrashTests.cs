/*
 * Kills a child process during its saves and checks that the files it leaves can be read and lie
 * at most one round apart. SaveUntilKilled runs in the child: it marks the items with the round
 * number, saves five stores in a fixed order and then prints the round. KillWhileSaving starts and
 * ends the child, after which the test loads the same folder in its own process.
 */
using System.Diagnostics;
using Harklet.Headless;

namespace Harklet.Tests.Faults;

public sealed class CrashTests
{
    internal const string Command = "save-until-killed";

    private const int Copies = 40;

    private static readonly string[] Files = ["hk.dat", "p.dat", "o.dat", "preferences.json", "secure.dat"];

    [Fact]
    public void A_process_killed_while_saving_leaves_the_old_files_or_the_new()
    {
        using var host = new HeadlessHost();
        for (var kill = 0; kill < 12; kill++)
        {
            KillWhileSaving(host.Stage.DataFolder, afterMilliseconds: kill * 7);

            using var next = new HeadlessHost(new() { DataFolder = host.Stage.DataFolder });
            int[] rounds =
            [
                RoundOf(SessionCollection.Load().sessions.Select(session => session.repeatedTone)),
                RoundOf(PlayerCollection.Load().OnDeviceplayers.Select(player => player.tests)),
                RoundOf(OrganisationCollection.Load().Organisations.Select(organisation => organisation.id)),
                Preferences.Plain.GetInt("round"),
                Preferences.Secure.GetInt("round"),
            ];

            Assert.Equal(StorageTrouble.None, DataFiles.Current.Untold);
            // The sessions are saved first, so no other store can be ahead of them or more than
            // one round behind. A kill just after the players of round 9 were saved gives 9, 9, 8,
            // 8, 8. Round 1 was complete before the kill, hence the lower limit of 1.
            Assert.All(rounds, round => Assert.InRange(round, Math.Max(rounds[0] - 1, 1), rounds[0]));
        }
    }

    internal static void SaveUntilKilled(string folder)
    {
        using var host = new HeadlessHost(new() { DataFolder = folder });
        for (var round = 1; ; round++)
        {
            var copies = Enumerable.Repeat(round, Copies);
            SessionCollection.instance.sessions = [.. copies.Select(n => new Session { repeatedTone = n })];
            PlayerCollection.instance.OnDeviceplayers = [.. copies.Select(n => new Player { tests = n })];
            OrganisationCollection.instance.Organisations = [.. copies.Select(n => new PortalOrganisation { id = n })];
            SessionCollection.instance.Save();
            PlayerCollection.instance.Save();
            OrganisationCollection.instance.Save();
            foreach (var store in new[] { Preferences.Plain, Preferences.Secure })
            {
                store.SetInt("round", round);
                store.Save();
            }

            Console.WriteLine(round);
        }
    }

    private static int RoundOf(IEnumerable<int> marks)
    {
        // A single group rules out a mixture of two rounds, and its count rules out a list that
        // was cut short.
        var round = Assert.Single(marks.CountBy(mark => mark));
        Assert.Equal(Copies, round.Value);
        return round.Key;
    }

    private static void KillWhileSaving(string folder, int afterMilliseconds)
    {
        // Killed when it is disposed.
        using var saver = Child.Command(Command, [folder]);
        // Before round 1 is complete, files may be missing or still hold the rounds of the child
        // before, and the checks would fail for that reason alone.
        Assert.Equal("1", saver.Process.StandardOutput.ReadLine());

        // A kill samples one instant; watching the files meanwhile samples thousands.
        for (var watch = Stopwatch.StartNew(); watch.ElapsedMilliseconds < afterMilliseconds;)
            Assert.DoesNotContain(Files, file => new FileInfo(Path.Join(folder, file)) is not { Exists: true, Length: > 0 });
    }
}
