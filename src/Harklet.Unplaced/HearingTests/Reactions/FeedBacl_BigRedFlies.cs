/*
 * Moves the node by (2, 10, 0) over seven seconds, easing out.
 */
namespace Harklet.HearingTests;

/// <summary>Flies up and away.</summary>
public sealed class FeedBacl_BigRedFlies : BaseFeedbackController
{
    public override void doCorrect() => Node.MoveBy(new Vector3(2, 10, 0), new(7, Ease.OutExpo));
}
