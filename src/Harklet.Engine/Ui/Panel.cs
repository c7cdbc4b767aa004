/*
 * Paints a panel from back to front: shadow, then fill or gradient, then border. The steps go
 * through one paint per thread, so each sets the state it depends on before it draws. The
 * gradient's shader belongs to the panel and is kept until its colours or the height change.
 */
using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// A filled rectangle with optional round corners and border; see also <see cref="Shadow"/> and <see cref="Gradient"/>.
/// </summary>
public sealed class Panel : Graphic
{
    /// <summary>
    /// An initializer would run on one thread only, so Draw creates the paint where it is missing.
    /// </summary>
    [ThreadStatic]
    private static SKPaint? _paint;

    private (Colour Top, Colour Bottom, float Height) _shaderKey;
    private SKShader? _shader;

    /// <summary>Cut to half the shorter side, so a large one makes a pill or a disc.</summary>
    public float Radius { get; set => Repaint(ref field, value); }

    public float BorderWidth { get; set => Repaint(ref field, value); }

    public Colour BorderColour { get; set => Repaint(ref field, value); }

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float opacity)
    {
        var paint = _paint ??= new SKPaint();
        var area = SKRect.Create(size.X, size.Y);
        // A panel of 40 by 20 with a Radius of 50 gets 10.
        var radius = MathF.Min(Radius, MathF.Min(size.X, size.Y) / 2);
        paint.IsAntialias = radius > 0 || canvas.TotalMatrix.SkewX != 0;
        paint.IsStroke = false;

        // Offsets count y upwards and the canvas downwards, hence the minus. The shadow fades with
        // the panel's own alpha.
        if (Node.GetEnabled<Shadow>() is { } shadow)
            Paint(canvas, SKRect.Create(shadow.Offset.X, -shadow.Offset.Y, size.X, size.Y), radius, shadow.Colour,
                opacity * Colour.A);

        if (Node.GetEnabled<Gradient>() is { } gradient)
        {
            // The panel's colour is already multiplied into the shader, so the paint stays white
            // and adds only the opacity.
            paint.Shader = ShaderFor((gradient.Top * Colour, gradient.Bottom * Colour, size.Y));
            Paint(canvas, area, radius, Colour.White, opacity);
            // The paint is shared: a shader left here would also colour the border and the next
            // panel.
            paint.Shader = null;
        }
        else
        {
            Paint(canvas, area, radius, Colour, opacity);
        }

        if (BorderWidth <= 0)
            return;
        (paint.IsStroke, paint.IsAntialias, paint.StrokeWidth) = (true, true, BorderWidth);
        // A stroke straddles its path, so a border of 2 runs 1 further in, and a radius of 10
        // becomes 9.
        area.Inflate(-BorderWidth / 2, -BorderWidth / 2);
        Paint(canvas, area, MathF.Max(radius - BorderWidth / 2, 0), BorderColour, opacity);
    }

    protected override void OnDestroy() => _shader?.Dispose();

    private static void Paint(SKCanvas canvas, SKRect area, float radius, Colour colour, float opacity)
    {
        if (colour.A * opacity <= 0)
            return;
        _paint!.Color = colour.WithAlpha(colour.A * opacity).ToSkia();
        canvas.DrawRoundRect(area, radius, radius, _paint);
    }

    private SKShader ShaderFor((Colour Top, Colour Bottom, float Height) key)
    {
        if (_shader is not null && key == _shaderKey)
            return _shader;
        _shader?.Dispose();
        _shaderKey = key;
        return _shader = SKShader.CreateLinearGradient(
            default, new SKPoint(0, key.Height), [key.Top.ToSkia(), key.Bottom.ToSkia()], SKShaderTileMode.Clamp);
    }
}
