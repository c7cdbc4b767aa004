using static Harklet.HearingTests.Backdrops;

namespace Harklet.HearingTests;

/// <summary>
/// Keeps its node where it belongs in the window's shape: at one stage x in the squarest view, 4:3, and another in the
/// widest, 21:9, and in between for those between; and smaller, if it must be, in the narrower views. Its node must have
/// been staged, so that its depth and its scale on the stage are known.
/// </summary>
public sealed class Framed(float squarest, float widest, float squarestScale = 1) : Component
{
    private Vector3 _scale;
    private float _seen = float.NaN;

    /// <summary>What lies between a value for the squarest view and one for the widest, in a view of this half-width.</summary>
    public static float Between(float squarest, float widest, float halfWidth) =>
        float.Lerp(squarest, widest, Math.Clamp((halfWidth - SquarestHalfWidth) / (WidestHalfWidth - SquarestHalfWidth), 0, 1));

    protected override void OnCreate()
    {
        _scale = Node.LocalScale;
        Place();
    }

    protected override void OnUpdate() => Place();

    private void Place()
    {
        var halfWidth = HalfWidth(Stage.Screen);
        if (halfWidth == _seen)
            return;
        _seen = halfWidth;
        var depth = Node.LocalPosition.Z / StageDepth;
        Node.LocalPosition = Node.LocalPosition with { X = Between(squarest, widest, halfWidth) * depth };
        Node.LocalScale = _scale * Between(squarestScale, 1, halfWidth);
    }
}
