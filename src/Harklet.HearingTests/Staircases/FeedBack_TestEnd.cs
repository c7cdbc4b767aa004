namespace Harklet.HearingTests;

/// <summary>Ends the last test: each track gets the trial that would have come next, and the session is closed.</summary>
public sealed class FeedBack_TestEnd : BaseFeedbackController
{
    private const string Projected = "projected";

    public override void doCorrect()
    {
        Staircase.Record(Session.TestType.SpatialSpeech, Projected, Projected, correct: true, reactionMs: 0);
        Staircase.Record(Session.TestType.SpatialTone, Projected, Projected, correct: true, reactionMs: 0);
        if (!DynamicSceneLoader.trialRun)
            Session.Instance.testEnd();
    }
}
