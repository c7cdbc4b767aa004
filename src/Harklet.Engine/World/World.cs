using SkiaSharp;

namespace Harklet.Engine;

/// <summary>The paper theatre behind the interface: its cameras, its picture and its colliders.</summary>
public sealed class World
{
    private readonly Stage _stage;
    private readonly WorldPainter _painter;

    internal World(Stage stage) => (_stage, _painter) = (stage, new WorldPainter(stage));

    /// <summary>The camera that the world is seen through: of those running, the last to be enabled.</summary>
    public Camera? Camera => Cameras is [.., var last] ? last : null;

    internal List<Camera> Cameras { get; } = [];

    /// <summary>Whether what opaque strips cover is left undrawn behind them. Only tests turn it off.</summary>
    internal bool SkipsCovered
    {
        get => _painter.SkipsCovered;
        set => _painter.SkipsCovered = value;
    }

    internal List<BoxCollider> Colliders { get; } = [];

    /// <summary>The first collider along the ray, however far away.</summary>
    public RayHit? Cast(Ray ray)
    {
        RayHit? first = null;
        foreach (var collider in Colliders)
        {
            if (collider.DistanceAlong(ray) is { } distance && distance < (first?.Distance ?? float.PositiveInfinity))
                first = new RayHit(collider, ray.Origin + ray.Direction * distance, distance);
        }
        return first;
    }

    internal void RaiseTriggers()
    {
        for (var i = 0; i < Colliders.Count; i++)
        {
            if (Colliders[i].IsTrigger)
                _stage.Guard(Colliders[i], Colliders, static (trigger, others) => trigger.Sense(others));
        }
    }

    internal void Draw(SKCanvas canvas)
    {
        if (Camera is not { } camera)
        {
            canvas.Clear(Colour.White.ToSkia());
            return;
        }

        _painter.Paint(canvas, camera, camera.Background.ToSkia());
        if (camera.Overlay.A > 0)
            canvas.DrawColor(camera.Overlay.ToSkia(), SKBlendMode.SrcOver);
    }
}
