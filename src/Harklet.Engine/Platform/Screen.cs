namespace Harklet.Engine;

/// <summary>The window's drawable area. Screen positions are pixels from its bottom left corner.</summary>
public sealed class Screen
{
    private readonly Stage _stage;

    internal Screen(Stage stage) => _stage = stage;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>0 when the screen does not say.</summary>
    public float Dpi { get; set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Every canvas is at least this many units; it grows along the spare axis. Null makes a unit a pixel.</summary>
    public Vector2? SmallestCanvas
    {
        get;
        set
        {
            field = value;
            _stage.Ui.InvalidateLayout();
        }
    }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => SmallestCanvas is { } least ? MathF.Min(Width / least.X, Height / least.Y) : 1;

    public Vector2 CanvasSize => Size / Scale;

    public void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        _stage.Ui.InvalidateLayout();
    }
}
