/*
 * Starts one linear tween whose Done callback destroys the node.
 */
namespace Harklet.HearingTests;

/// <summary>Flies across once and is gone.</summary>
public sealed class AnimalHomesBird : Component
{
    /// <summary>
    /// In seconds; set it before OnStart, which reads it once.
    /// </summary>
    public float time;
    public float distance = 5;

    protected override void OnStart() =>
        Node.MoveTo(Node.Position + Vector3.UnitX * distance, new(time, Ease.Linear) { Done = Node.Destroy });
}
