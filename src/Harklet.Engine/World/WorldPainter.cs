using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Draws the renderers outside the canvases: by layer, then back to front, then in tree order.</summary>
internal sealed class WorldPainter(Stage stage)
{
    // Parts of one flat figure must not swap places over a rounding error.
    private const float DepthsPerUnit = 1024;

    // Far past the left of any screen, where a strip starts its first repeat.
    private const float Wide = 1 << 20;

    private readonly List<Flat> _flats = [];

    // The rows that the flats in front of each flat cover, as runs: flat i's are from _runStart[i] to _runEnd[i], and
    // those that all of them cover, which need no background, from _allCovered on.
    private readonly List<(int Top, int Bottom)> _hidden = [];
    private int[] _runStart = [];
    private int[] _runEnd = [];
    private int _allCovered;
    private bool[] _covered = [];

    internal bool SkipsCovered { get; set; } = true;

    /// <summary>Fills the canvas with the background, and draws the flats over it.</summary>
    public void Paint(SKCanvas canvas, Camera camera, SKColor background)
    {
        var view = camera.View;
        Gather(stage.Scenes.Root, view.ToCamera, view, camera.SortsOrthographically);
        Gather(stage.Scenes.Kept, view.ToCamera, view, camera.SortsOrthographically);
        _flats.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        FindHidden(canvas.DeviceClipBounds.Bottom);
        var state = canvas.Save();
        LeaveOut(canvas, _allCovered, _hidden.Count);
        canvas.Clear(background);
        canvas.RestoreToCount(state);
        for (var i = 0; i < _flats.Count; i++)
        {
            var flat = _flats[i];
            state = canvas.Save();
            LeaveOut(canvas, _runStart[i], _runEnd[i]);
            canvas.SetMatrix(flat.ToDevice);
            stage.Guard(flat.Renderer, canvas, static (renderer, canvas) => renderer.Draw(canvas, 1));
            canvas.RestoreToCount(state);
        }
        _flats.Clear();
    }

    private void LeaveOut(SKCanvas canvas, int fromRun, int toRun)
    {
        canvas.ResetMatrix();
        for (var run = fromRun; run < toRun; run++)
            canvas.ClipRect(new SKRect(-Wide, _hidden[run].Top, stage.Screen.Width, _hidden[run].Bottom), SKClipOperation.Difference);
    }

    // A wide backdrop is several screens' worth of pixels, most of them drawn over again by the strips in front.
    private void FindHidden(int height)
    {
        var count = _flats.Count;
        if (_runStart.Length < count)
            (_runStart, _runEnd) = (new int[2 * count], new int[2 * count]);
        height = Math.Max(height, 0);
        if (_covered.Length < height)
            _covered = new bool[height];
        Array.Clear(_covered);
        _hidden.Clear();

        // From the front, so that each flat learns what the flats in front of it cover before it adds its own.
        for (var i = count - 1; i >= 0; i--)
        {
            _runStart[i] = _hidden.Count;
            AddRuns(_covered.AsSpan(0, height));
            _runEnd[i] = _hidden.Count;
            if (SkipsCovered)
            {
                stage.Guard(_flats[i].Renderer, (_flats[i].ToDevice, _covered, height),
                    static (renderer, state) => renderer.MarkCovered(state.ToDevice, state._covered.AsSpan(0, state.height)));
            }
        }

        _allCovered = _hidden.Count;
        AddRuns(_covered.AsSpan(0, height));
    }

    private void AddRuns(ReadOnlySpan<bool> covered)
    {
        for (var top = covered.IndexOf(true); top >= 0;)
        {
            var length = covered[top..].IndexOf(false) is >= 0 and var gap ? gap : covered.Length - top;
            _hidden.Add((top, top + length));
            var next = covered[(top + length)..].IndexOf(true);
            top = next < 0 ? -1 : top + length + next;
        }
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
