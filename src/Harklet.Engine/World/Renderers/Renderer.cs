using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// Something flat, drawn in its node's x-y plane. Under a canvas it is drawn with the interface instead, about the node's
/// pivot, and its units are canvas units.
/// </summary>
public abstract class Renderer : Component
{
    protected Renderer(Picture? picture) => Material = new Material(this) { MainTexture = picture };

    public Material Material { get; }

    /// <summary>A higher layer is drawn over a lower one, whatever their depths.</summary>
    public int SortingLayer { get; set => Repaint(ref field, value); }

    /// <summary>Running, and at least partly in the camera's view. It does not depend on a frame having been drawn.</summary>
    public bool IsVisible =>
        IsRunning && Stage.World.Camera?.View is { } view && view.ToDevice(Node.WorldMatrix * view.ToCamera) is { } toDevice
        && (Area is not { } area || toDevice.MapRect(area).IntersectsWith(ScreenArea));

    /// <summary>Added to the depth by which it is sorted.</summary>
    internal virtual float DepthBias => 0;

    /// <summary>What it covers in its node's units, y down; nothing when it has no limit.</summary>
    private protected virtual SKRect? Area => null;

    private protected SKRect ScreenArea => SKRect.Create(Stage.Screen.Width, Stage.Screen.Height);

    /// <param name="canvas">In the node's own units, y down. Its matrix may be changed.</param>
    /// <param name="opacity">To be multiplied into the colour.</param>
    internal abstract void Draw(SKCanvas canvas, float opacity);

    /// <summary>Marks the rows of the screen that its next drawing will cover with opaque pixels, whatever lies behind.</summary>
    internal virtual void MarkCovered(in SKMatrix toDevice, Span<bool> rows)
    {
    }

    /// <summary>Marks the rows from <paramref name="from"/> up to <paramref name="to"/> that lie on the screen.</summary>
    private protected static void Cover(Span<bool> rows, int from, int to)
    {
        (from, to) = (Math.Max(from, 0), Math.Min(to, rows.Length));
        if (from < to)
            rows[from..to].Fill(true);
    }

    internal void Change<T>(ref T stored, T value) => Repaint(ref stored, value);

    private protected Colour Tint(float opacity) => Material.Colour.WithAlpha(Material.Colour.A * opacity);
}
