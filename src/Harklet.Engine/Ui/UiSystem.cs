using SkiaSharp;

namespace Harklet.Engine;

/// <summary>The canvases of a run: their layout, their picture, and what lies under a point.</summary>
public sealed class UiSystem
{
    private readonly Stage _stage;
    private readonly List<Canvas> _canvases = [];
    private bool _layoutIsStale;
    private bool _isLayingOut;

    internal UiSystem(Stage stage)
    {
        _stage = stage;
        Focus = new Focus(stage);
    }

    public Focus Focus { get; }

    /// <summary>The fonts of every label and field, and what each language is to typesetting.</summary>
    public Typography Typography
    {
        get;
        set
        {
            field = value;
            ReadLanguage();
        }
    } = Typography.Plain;

    /// <summary>The interface's language as a BCP 47 tag. It picks fonts and the direction of rows and text.</summary>
    public string Language
    {
        get;
        set
        {
            field = value;
            ReadLanguage();
        }
    } = "en";

    public bool RightToLeft { get; private set; }

    public TextLanguage TextLanguage { get; private set; }

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void InvalidateLayout()
    {
        _layoutIsStale = true;
        _stage.Invalidate();
    }

    /// <summary>Brings every shown rectangle up to date now, if anything has changed.</summary>
    public void LayOut()
    {
        // A list fills its rows during the layout, with code that may ask for another.
        if (!_layoutIsStale || _isLayingOut)
            return;
        _isLayingOut = true;
        for (var i = 0; i < _canvases.Count; i++)
            _stage.Guard(_canvases[i].Node, static node => Layout.Arrange(node));
        _layoutIsStale = _isLayingOut = false;
    }

    /// <summary>The topmost node that takes the pointer at a screen position.</summary>
    public Node? HitTest(Vector2 position)
    {
        LayOut();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (_canvases[i].TakesInput && HitTest(_canvases[i].Node, position) is { } hit)
                return hit;
        }
        return null;
    }

    internal static bool TakesPointer(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { Enabled: true } and (Control or HitArea or Graphic { BlocksPointer: true }))
                return true;
        }
        return false;
    }

    internal void Enlist(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _canvases.Insert(_canvases.FindLastIndex(other => other.SortingOrder <= canvas.SortingOrder) + 1, canvas);
    }

    internal void Delist(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Paints the canvases bottom first: only those kept across scenes, or only the others, or all.</summary>
    internal void Draw(SKCanvas canvas, bool? kept = null)
    {
        foreach (var layer in _canvases)
        {
            if (kept is null || IsKept(layer.Node) == kept)
                _stage.Guard(layer.Node, canvas, static (node, canvas) => CanvasPainter.Paint(node, canvas));
        }
    }

    private void ReadLanguage()
    {
        TextLanguage = Typography.TextLanguageOf(Language);
        RightToLeft = TextLanguage == TextLanguage.Arabic;
        InvalidateLayout();
    }

    private bool IsKept(Node node)
    {
        while (node.Parent is { } parent)
            node = parent;
        return node == _stage.Scenes.Kept;
    }

    private static Node? HitTest(Node node, Vector2 position)
    {
        if (node.GetEnabled<Mask>() is not null && !Covers(node, position))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { IsActive: true, IsCanvas: false } child && HitTest(child, position) is { } hit)
                return hit;
        }
        return TakesPointer(node) && Covers(node, position) ? node : null;
    }

    private static bool Covers(Node node, Vector2 position) => node.Rect.Area.Contains(node.Rect.ToLocal(position));
}
