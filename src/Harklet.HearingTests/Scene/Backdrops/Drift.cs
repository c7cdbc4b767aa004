namespace Harklet.HearingTests;

/// <summary>Carries its node sideways for ever, bringing it back in on the other side beyond the widest view.</summary>
public sealed class Drift(float speed) : Component
{
    private const float Lap = 28;

    protected override void OnUpdate() =>
        Node.LocalPosition = Node.LocalPosition with { X = MathF.IEEERemainder(Node.LocalPosition.X + speed * Time.Delta, Lap) };
}
