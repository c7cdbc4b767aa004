/*
 * Plays the monkey over a range of seeds, four at a time, and gathers errors and visited screens
 * from all of them. The verdict waits until every run is over, so one report names each failing
 * seed with its trail.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Harklet.App;

namespace Harklet.Tests.Faults;

public sealed class MonkeyTests
{
    private const int Runs = 100;
    private const int InputsPerRun = 1000;

    /// <summary>Set MONKEY_SEED to try other runs than the first hundred.</summary>
    [Fact]
    public void A_hundred_thousand_random_inputs_raise_no_error_lose_no_record_and_leave_the_main_menu_in_reach()
    {
        var firstSeed = int.Parse(Environment.GetEnvironmentVariable("MONKEY_SEED") ?? "0", CultureInfo.InvariantCulture);
        var (reached, failures) = (new ConcurrentBag<string>(), new ConcurrentBag<string>());
        // Hands out one seed at a time, so that a slow run doesn't hold up seeds reserved behind
        // it.
        var seeds = Partitioner.Create(Enumerable.Range(firstSeed, Runs), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            using var monkey = new Monkey(seed);
            if (Record.Exception(() => monkey.Play(InputsPerRun)) is { } error)
                failures.Add($"Seed {seed}: {error}\n{monkey.Trail}");
            foreach (var scene in monkey.Reached)
                reached.Add(ScreenOf(scene));
        });

        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        // Together the runs must have entered every screen except these two; otherwise the random
        // moves no longer get everywhere. Languages are stripped on both sides, so one translation
        // of a screen is enough.
        var screens = BuildOrder.Scenes().Select(scene => ScreenOf(scene.Name));
        Assert.Empty(screens.Except([SceneNames.StartUp, SceneNames.FirstStory]).Except(reached));
    }

    /// <summary>A scene's name without its language.</summary>
    internal static string ScreenOf(string scene) =>
        Languages.All.Aggregate(scene, (name, language) => name.Replace($"_{language}", "", StringComparison.Ordinal));
}
