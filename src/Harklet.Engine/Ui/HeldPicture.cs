using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// Shows the picture that the stage held when its node was shown, stretched over the rectangle at the graphic's
/// opacity: a curtain made of the page before. Once hidden it lets the picture go, and shows nothing after.
/// </summary>
public sealed class HeldPicture : Graphic
{
    private HeldImage? _image;

    protected override void OnEnable() => _image ??= Stage.Hold.Lend();

    protected override void OnDisable() => Forget();

    protected override void OnDestroy() => Forget();

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float opacity) =>
        _image?.Draw(canvas, SKRect.Create(size.X, size.Y), Colour.A * opacity);

    private void Forget()
    {
        _image?.Let();
        _image = null;
    }
}
