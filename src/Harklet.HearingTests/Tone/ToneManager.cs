/*
 * Plays the tone at the staircase's level, or at 0 in a trial run, and reports hits and misses
 * under the same test type.
 */
namespace Harklet.HearingTests;

/// <summary>Stands between the tone game and its staircase.</summary>
public sealed class ToneManager : Component
{
    private const Session.TestType Tone = Session.TestType.SpatialTone;
    private const string Press = "toneButton";

    public required AudioClip toneStimuli;
    public required StimuliPlayer stimuliPlayer;

    public void playStimuli() => stimuliPlayer.playClip(toneStimuli, DynamicSceneLoader.trialRun ? 0 : Staircase.Level(Tone));

    public void correct(float reactionMs) => EventManager.Instance.CorrectAnswer(Tone, false, Press, Press, reactionMs);

    /// <summary>
    /// A miss has no reaction time to pass on, only that nobody acted.
    /// </summary>
    public void incorrect() => EventManager.Instance.IncorrectAnswer(Tone, true, Press, "noUserAction");

    protected override void OnCreate() => Session.Instance.initTone();
}
