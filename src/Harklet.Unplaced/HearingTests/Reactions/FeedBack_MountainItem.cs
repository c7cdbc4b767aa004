/*
 * After m_PreDelay, punches the x and y scale by 0.08 for 1.6 seconds.
 */
namespace Harklet.HearingTests;

/// <summary>Gives a small bounce.</summary>
public sealed class FeedBack_MountainItem : BaseFeedbackController
{
    public float m_PreDelay;

    public override void doCorrect() => After(m_PreDelay, () => Node.PunchScale(new Vector3(0.08f, 0.08f, 0), 1.6f));
}
