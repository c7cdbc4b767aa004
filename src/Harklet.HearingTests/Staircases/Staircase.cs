using static Harklet.Core.TestConstants;
using TestType = Harklet.Core.Session.TestType;

namespace Harklet.HearingTests;

/// <summary>The current session's two staircases in noise, and the rule that ends them.</summary>
public static class Staircase
{
    public static Test? TestOf(TestType type) => type switch
    {
        TestType.SpatialSpeech => Session.Instance.testSpeech,
        TestType.SpatialTone => Session.Instance.testTone,
        _ => null,
    };

    /// <summary>The level of the next stimulus, in dB below the calibrated one.</summary>
    public static float Level(TestType type) => Session.Instance.CurrentSNR[(int)type];

    public static int TrialsBegun(TestType type) => Session.Instance.CurrentTrial[(int)type];

    public static float RatioInTheAir(TestType type) => Level(type) + Trial.SnrOffsetDb;

    /// <summary>Appends a trial at the test's current ratio.</summary>
    public static void Record(TestType type, string correctName, string chosenName, bool correct, float reactionMs)
    {
        if (TestOf(type) is not { } test)
            return;

        var ratio = RatioInTheAir(type);
        test.trials.Add(new Trial(test.trials.Count, test.id, test.name, correctName, chosenName, ratio, correct, reactionMs));
    }

    /// <summary>Adds the number of tone trials so far to the session's pauses.</summary>
    public static void NotePause() => Session.Instance.totalPauses.Add(TrialsBegun(TestType.SpatialTone));

    /// <summary>Brings the statistics up to date, and says whether the track is steady or long enough.</summary>
    public static bool IsComplete(TestType type)
    {
        var test = TestOf(type)!;
        test.getStats();
        return Session.Instance.PastCalibration[(int)type]
            && test.n > MIN_TESTSTEPS && (test.ase < ASE_THRESHOLD || test.n > MAX_TESTSTEPS);
    }

    public static bool DemonstrationIsOver(TestType type) =>
        DynamicSceneLoader.trialRun && TestOf(type)!.trials.Count >= MAX_TESTSTEPS_TRIAL;
}
