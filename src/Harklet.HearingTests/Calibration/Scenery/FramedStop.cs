namespace Harklet.HearingTests;

/// <summary>
/// Moves a prop's stop with the window's shape: from one stage x in the squarest view to another in the widest. A prop that
/// is on its way there goes on to where it was sent.
/// </summary>
public sealed class FramedStop(SpotlightObject prop, Vector2 squarestAndWidest, float y, Func<Vector2, Vector3> toWorld)
    : Component
{
    private float _seen = float.NaN;

    protected override void OnCreate() => Place();

    protected override void OnUpdate() => Place();

    private void Place()
    {
        var halfWidth = Backdrops.HalfWidth(Stage.Screen);
        if (halfWidth == _seen)
            return;
        _seen = halfWidth;
        prop.targetPos = toWorld(new(Framed.Between(squarestAndWidest.X, squarestAndWidest.Y, halfWidth), y));
    }
}
