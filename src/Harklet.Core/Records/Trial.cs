namespace Harklet.Core;

/// <summary>One answered trial of the tone or the speech test.</summary>
public sealed class Trial
{
    /// <summary>What <see cref="snr"/> adds to the staircase's value: the masker plays at half gain.</summary>
    public const float SnrOffsetDb = 6;

    public int id = -1;
    public int testId = -1;
    public string testName = "undefined";
    public int stimuliId = -1;
    public string stimuliCorrect = "undefined";

    /// <summary>The ratio in the air, in dB: the staircase's value plus 6.</summary>
    public float snr = 99;

    public bool correct;
    public string stimuliChosen = "undefined";

    /// <summary>As the game passed it, which in both games is seconds; -100 for a wrong or missed answer.</summary>
    public float reactionMs;

    public Trial()
    {
    }

    public Trial(
        int id, int testId, string testName, string stimuliCorrect, string stimuliChosen,
        float snr, bool correct, float reactionMs)
    {
        this.id = id;
        this.testId = testId;
        this.testName = testName;
        this.stimuliCorrect = stimuliCorrect;
        this.stimuliChosen = stimuliChosen;
        this.snr = snr;
        this.correct = correct;
        this.reactionMs = reactionMs;
    }
}
