/*
 * After half a second, glides the node in local space to target_position over 1.5 seconds, with
 * delay added to the tween.
 */
namespace Harklet.HearingTests;

/// <summary>Glides to a new place.</summary>
public sealed class FeedBack_CharacterActions : BaseFeedbackController
{
    public Vector3 target_position;
    public float delay;

    public override void doCorrect() =>
        After(0.5f, () => Node.MoveLocalTo(target_position, new(1.5f, Ease.OutCirc) { Delay = delay }));
}
