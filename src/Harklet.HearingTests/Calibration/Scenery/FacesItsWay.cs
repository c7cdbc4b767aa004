namespace Harklet.HearingTests;

/// <summary>Turns its node, drawn facing right, to face the way that it moves across the view, as a boat would.</summary>
public sealed class FacesItsWay : Component
{
    private float _lastX = float.NaN;

    protected override void OnUpdate()
    {
        var x = Node.Position.X;
        if (MathF.Abs(x - _lastX) > 1e-4f)
            Node.LocalScale = Node.LocalScale with { X = MathF.Abs(Node.LocalScale.X) * MathF.Sign(x - _lastX) };
        _lastX = x;
    }
}
