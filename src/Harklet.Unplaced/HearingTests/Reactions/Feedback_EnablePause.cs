namespace Harklet.HearingTests;

/// <summary>Sets whether a touch on the idle answer button pauses the game.</summary>
public sealed class Feedback_EnablePause : BaseFeedbackController
{
    public required ButtonController button;
    public bool toggleTo;

    public override void doCorrect() => button.m_PauseEnabled = toggleTo;
}
