namespace Harklet.HearingTests;

/// <summary>Switches an object's drawing; the object stays active.</summary>
public sealed class FeedBack_ToggleObject : BaseFeedbackController
{
    public required Node objectToToggle;
    public bool toggleTo;

    public override void doCorrect() => objectToToggle.Require<Renderer>().Enabled = toggleTo;
}
