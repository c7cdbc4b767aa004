namespace Harklet.HearingTests;

/// <summary>Drives off along its own x axis, slowing as it goes.</summary>
public sealed class CarAdvance : Component
{
    public float advanceValue = 650;

    protected override void OnStart() => Node.MoveBy(Vector3.UnitX * advanceValue, new(40, Ease.OutExpo));
}
