using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// Keeps the last picture of a scene on screen over the next one until that one is ready, then fades it away, so that
/// a change of scene never shows a page half built or none at all. What outlives the change is drawn over it, live.
/// </summary>
public sealed class PictureHold : IDisposable
{
    /// <summary>Real seconds from the release to the new scene alone.</summary>
    public const float FadeSeconds = 0.35f;

    private readonly Stage _stage;
    private readonly SKPaint _paint = new();
    private SKImage? _held;
    private float? _releasedAt;
    private bool _drawnSinceRelease;

    internal PictureHold(Stage stage) => _stage = stage;

    /// <summary>A picture is held over the scene, whether still whole or fading.</summary>
    public bool IsShown => _held is not null;

    /// <summary>How much of the held picture covers the scene: 1 until the release, then down to 0.</summary>
    public float Opacity { get; private set; }

    /// <summary>Takes the picture of the scene as it is now, and holds it over whatever comes until <see cref="Release"/>.</summary>
    public void Take()
    {
        var (width, height) = (_stage.Screen.Width, _stage.Screen.Height);
        if (width < 1 || height < 1)
            return;

        _stage.Ui.LayOut();
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        // The picture on screen, but for what is kept across scenes: that is drawn live over the hold.
        _stage.PaintScene(surface.Canvas);
        var held = surface.Snapshot();
        _held?.Dispose();
        (_held, _releasedAt, Opacity) = (held, null, 1);
        _stage.Invalidate();
    }

    /// <summary>The next scene can draw itself: the held picture starts to fade.</summary>
    public void Release()
    {
        if (_held is null || _releasedAt is not null)
            return;
        _releasedAt = _stage.Time.Real;
        _drawnSinceRelease = false;
    }

    public void Dispose()
    {
        Drop();
        _paint.Dispose();
    }

    internal void Advance()
    {
        if (_releasedAt is not { } released)
            return;

        var left = 1 - (_stage.Time.Real - released) / FadeSeconds;
        Opacity = left <= 0 ? 0 : left * left * (3 - 2 * left);
        _stage.Invalidate();
        if (Opacity <= 0)
            Drop();
    }

    /// <summary>
    /// The first picture of a new scene can take long to draw, and that time is not the fade's, lest it be over before
    /// anyone sees it.
    /// </summary>
    internal void Drawn(float seconds)
    {
        if (_releasedAt is null || _drawnSinceRelease)
            return;
        _drawnSinceRelease = true;
        _releasedAt += seconds;
    }

    internal void Draw(SKCanvas canvas)
    {
        if (_held is null || Opacity <= 0)
            return;
        _paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(Opacity, 0, 1) * 255));
        var screen = SKRect.Create(_stage.Screen.Width, _stage.Screen.Height);
        canvas.DrawImage(_held, screen, new SKSamplingOptions(SKFilterMode.Linear), _paint);
    }

    private void Drop()
    {
        _held?.Dispose();
        (_held, _releasedAt, Opacity) = (null, null, 0);
    }
}
