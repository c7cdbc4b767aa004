namespace Harklet.HearingTests;

/// <summary>Five boats that sail on by a fixed step each frame in state 0.</summary>
public sealed class BoatMovement : Component
{
    public required Node boat1;
    public required Node boat2;
    public required Node boat3;
    public required Node boat4;
    public required Node boat5;
    public int state;

    private float speed;

    protected override void OnCreate() => speed = 0.01f + 0.005f * Dice.Value();

    protected override void OnUpdate()
    {
        if (state != 0)
            return;
        foreach (var boat in (ReadOnlySpan<Node>)[boat1, boat2, boat3, boat4, boat5])
            boat.Translate(Vector3.UnitZ * speed);
    }
}
