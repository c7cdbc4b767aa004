using SkiaSharp;

namespace Harklet.Engine;

/// <summary>A soft patch on the ground at its node, under whatever stands at the same depth.</summary>
public sealed class BlobShadow : Renderer
{
    // The ground is seen at a shallow angle.
    private const float Foreshortening = 0.5f;

    private static readonly Picture Blob = Picture.FromDrawing(nameof(Blob), new Vector2(100), static canvas =>
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(50, 50), 50, [SKColors.Black, SKColors.Empty], [0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    });

    private PictureMemo _memo;

    public BlobShadow() : base(Blob) => Material.Colour = Colour.White.WithAlpha(0.28f);

    /// <summary>
    /// Where the shadow is cast from, in the node's units. It falls straight down, so the height plays no part.
    /// </summary>
    public Vector3 Offset { get; set => Repaint(ref field, value); }

    /// <summary>The patch's width in the node's units.</summary>
    public float Size { get; set => Repaint(ref field, value); } = 1;

    internal override float DepthBias => 0.01f;

    private protected override SKRect? Area => Patch;

    private SKRect Patch =>
        SKRect.Create(Offset.X - Size / 2, (-Offset.Z - Size / 2) * Foreshortening, Size, Size * Foreshortening);

    internal override void Draw(SKCanvas canvas, float opacity) =>
        Stage.Painter.Draw(canvas, Material.MainTexture ?? Blob, Patch, Tint(opacity), ref _memo);
}
