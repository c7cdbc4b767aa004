using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// A sprite that wears a second picture, the one in its material's <see cref="Slot"/>. The tint colours the sprite only: a
/// sticker keeps its own colours on a tinted surface.
/// </summary>
public sealed class DecalRenderer(Picture? picture = null) : SpriteRenderer(picture)
{
    public const string Slot = "_DecalTex";

    private PictureMemo _memo;

    /// <summary>The middle of the decal, in the node's units.</summary>
    public Vector2 DecalCentre { get; set => Repaint(ref field, value); }

    /// <summary>The side of the square that the decal is fitted into.</summary>
    public float DecalSize { get; set => Repaint(ref field, value); } = 1;

    private protected override SKRect? Area => SKRect.Union(PictureArea, DecalArea);

    private SKRect DecalArea =>
        SKRect.Create(DecalCentre.X - DecalSize / 2, -DecalCentre.Y - DecalSize / 2, DecalSize, DecalSize);

    internal override void Draw(SKCanvas canvas, float opacity)
    {
        base.Draw(canvas, opacity);
        if (Material.GetTexture(Slot) is { } decal)
        {
            var faded = Colour.White.WithAlpha(Tint(opacity).A);
            Stage.Painter.Draw(canvas, decal, decal.FitTo(DecalArea, PictureFit.Inside), faded, ref _memo);
        }
    }
}
