/*
 * After m_PreDelay, plays the swipe sound if there is one, then moves and shrinks the node
 * together over five seconds.
 */
namespace Harklet.HearingTests;

/// <summary>Is swept away, shrinking to nothing.</summary>
public sealed class FeedBack_GroceryPack : BaseFeedbackController
{
    public AudioClip? sound_Swipe;
    public float m_PreDelay;
    public Vector3 goTo = new(0, 0, -10);

    public override void doCorrect() => After(m_PreDelay, () =>
    {
        // The node needs an AudioSource only when a clip is set.
        if (sound_Swipe is not null)
            Node.Require<AudioSource>().PlayOneShot(sound_Swipe);
        Node.MoveBy(goTo, new(5, Ease.OutExpo));
        Node.ScaleTo(Vector3.Zero, new(5, Ease.OutExpo));
    });
}
