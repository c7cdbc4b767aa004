namespace Harklet.HearingTests;

/// <summary>Stands between the speech game and its staircase.</summary>
public sealed class SpeechManager : Component
{
    private const Session.TestType Speech = Session.TestType.SpatialSpeech;

    public required StimuliPlayer stimuliPlayer;
    public required AudioClip preSpeechTone;

    /// <summary>Plays a word at the speech test's ratio, after the pre-speech tone.</summary>
    /// <param name="clip">The word.</param>
    /// <param name="begun">Called as the word itself begins.</param>
    public void playStimuli(AudioClip clip, Action? begun = null) =>
        stimuliPlayer.playClip(clip, DynamicSceneLoader.trialRun ? -3 : Staircase.Level(Speech), preSpeechTone, begun);

    public void correct(float reactionMs, string input) =>
        EventManager.Instance.CorrectAnswer(Speech, false, input, input, reactionMs);

    public void incorrect(string chosenInput, string correctInput, bool timeOut) =>
        EventManager.Instance.IncorrectAnswer(Speech, timeOut, correctInput, chosenInput);

    protected override void OnCreate() => Session.Instance.initSpeech();
}
