namespace Harklet.Engine;

/// <summary>
/// A perspective view along its node's z axis. Keep it level: pictures that face it squarely are the cheapest to draw.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical, in degrees; a wider screen sees more at the sides.</summary>
    public float FieldOfView { get; set => Repaint(ref field, value); } = 60;

    /// <summary>How far up the screen eye level lies, from 0 to 1. Raising it shows more ground without tilting.</summary>
    public float Horizon { get; set => Repaint(ref field, value); } = 0.5f;

    public Colour Background { get; set => Repaint(ref field, value); } = Colour.White;

    /// <summary>Laid over the whole world, under the interface.</summary>
    public Colour Overlay { get; set => Repaint(ref field, value); } = Colour.Clear;

    /// <summary>Orders pictures by their depth along the view, not by their distance from the camera.</summary>
    public bool SortsOrthographically { get; set => Repaint(ref field, value); }

    internal View View => new(
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation)),
        Focal, Centre, Stage.Screen.Height);

    private float Focal => Stage.Screen.Height / 2f / float.TanPi(FieldOfView / 360);

    private Vector2 Centre => Stage.Screen.Size * new Vector2(0.5f, Horizon);

    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        new(Node.Position, Vector3.Transform(new Vector3(screenPoint - Centre, Focal), Node.Rotation));

    /// <summary>The node of the first collider under a screen point.</summary>
    public Node? NodeAt(Vector2 screenPoint) => Stage.World.Cast(ScreenPointToRay(screenPoint))?.Collider.Node;

    /// <summary>Screen pixels, with the depth ahead of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, View.ToCamera);
        return new Vector3(Centre + seen.AsVector2() * Focal / seen.Z, seen.Z);
    }

    protected override void OnEnable() => Stage.World.Cameras.Add(this);

    protected override void OnDisable() => Stage.World.Cameras.Remove(this);
}
