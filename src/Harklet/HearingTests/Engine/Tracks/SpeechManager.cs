/*
 * Plays the speech game's clips at the staircase's level and passes its answers to EventManager.
 */
namespace Harklet.HearingTests;

/// <summary>Stands between the speech game and its staircase.</summary>
public sealed class SpeechManager : Component
{
    private const Session.TestType Speech = Session.TestType.SpatialSpeech;

    public required StimuliPlayer stimuliPlayer;
    public required AudioClip preSpeechTone;

    /// <summary>
    /// A trial run ignores the staircase and plays at -3, a gain of about 0.71.
    /// </summary>
    public void playStimuli(AudioClip clip) =>
        stimuliPlayer.playClip(clip, DynamicSceneLoader.trialRun ? -3 : Staircase.Level(Speech), preSpeechTone);

    /// <summary>
    /// A right answer matches the wanted one, so input fills both places.
    /// </summary>
    public void correct(float reactionMs, string input) =>
        EventManager.Instance.CorrectAnswer(Speech, false, input, input, reactionMs);

    public void incorrect(string chosenInput, string correctInput, bool timeOut) =>
        EventManager.Instance.IncorrectAnswer(Speech, timeOut, correctInput, chosenInput);

    protected override void OnCreate() => Session.Instance.initSpeech();
}
