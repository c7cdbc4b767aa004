using SkiaSharp;

namespace Harklet.Engine;

/// <summary>One picture, as large as its <see cref="Picture.Bounds"/>.</summary>
public class SpriteRenderer(Picture? picture = null) : Renderer(picture)
{
    private PictureMemo _memo;

    /// <summary>The material's main texture.</summary>
    public Picture? Picture
    {
        get => Material.MainTexture;
        set => Material.MainTexture = value;
    }

    /// <summary>The point of the picture that lies on the node, as a share of its size, y up.</summary>
    public Vector2 Pivot { get; set => Repaint(ref field, value); } = Anchor.Centre;

    private protected override SKRect? Area => PictureArea;

    private protected SKRect PictureArea
    {
        get
        {
            var size = Picture?.Bounds ?? default;
            return SKRect.Create(-Pivot.X * size.X, (Pivot.Y - 1) * size.Y, size.X, size.Y);
        }
    }

    internal override void Draw(SKCanvas canvas, float opacity)
    {
        if (Picture is not null)
            Stage.Painter.Draw(canvas, Picture, PictureArea, Tint(opacity), ref _memo);
    }
}
