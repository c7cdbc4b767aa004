using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Draws the renderers outside the canvases: by layer, then back to front, then in tree order.</summary>
internal sealed class WorldPainter(Stage stage)
{
    // Parts of one flat figure must not swap places over a rounding error.
    private const float DepthsPerUnit = 1024;

    private readonly List<Flat> _flats = [];

    public void Paint(SKCanvas canvas, Camera camera)
    {
        var view = camera.View;
        Gather(stage.Scenes.Root, view.ToCamera, view, camera.SortsOrthographically);
        Gather(stage.Scenes.Kept, view.ToCamera, view, camera.SortsOrthographically);
        _flats.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        foreach (var flat in _flats)
        {
            var state = canvas.Save();
            canvas.SetMatrix(flat.ToDevice);
            stage.Guard(flat.Renderer, canvas, static (renderer, canvas) => renderer.Draw(canvas, 1));
            canvas.RestoreToCount(state);
        }
        _flats.Clear();
    }

    private void Gather(Node node, in Matrix4x4 parentToCamera, in View view, bool byPlane)
    {
        var toCamera = node.LocalMatrix * parentToCamera;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Renderer { Enabled: true } renderer || view.ToDevice(toCamera) is not { } toDevice)
                continue;
            var depth = (byPlane ? toCamera.M43 : toCamera.Translation.Length()) + renderer.DepthBias;
            _flats.Add(new Flat(renderer, toDevice, (renderer.SortingLayer, -MathF.Round(depth * DepthsPerUnit), _flats.Count)));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true, IsCanvas: false } child)
                Gather(child, toCamera, view, byPlane);
        }
    }

    private readonly record struct Flat(Renderer Renderer, SKMatrix ToDevice, (int Layer, float Nearness, int Order) Rank);
}
