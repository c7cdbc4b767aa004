namespace Harklet.Engine;

/// <summary>
/// Developer tools in a column at the top left, over everything else. Behind each call is an ordinary node, kept for as
/// long as the same call comes in the same place, so an overlay that stays the same costs no drawing.
/// </summary>
public sealed class Overlay
{
    private const int SortingOrder = int.MaxValue - 1;

    // The corner itself stays free for a control of the scene.
    private const float CornerLeftFree = 90;

    private readonly Stage _stage;
    private readonly List<OverlayItem> _items = [];
    private int _used;
    private Component? _caller;
    private Node? _corner;
    private Node? _area;

    internal Overlay(Stage stage) => _stage = stage;

    /// <summary>The colour of the texts that follow. Every component starts with white.</summary>
    public Colour ContentColour { get; set; }

    private Node Corner => _corner ??= CreateCorner();

    /// <summary>Whether the button was pressed since the last frame. Its node is named after its label.</summary>
    /// <param name="label">What it says.</param>
    /// <param name="minHeight">In screen pixels.</param>
    public bool Button(string label, float minHeight = 0) =>
        Next<OverlayButton>(_area).Show(label, ContentColour, minHeight / _stage.Screen.Scale);

    public void Label(string text) => Next<OverlayLabel>(_area).Show(text, ContentColour);

    /// <summary>Shows the text, and returns it as the user has left it.</summary>
    public string TextField(string text) => Next<OverlayField>(_area).Show(text, ContentColour);

    /// <summary>A row of buttons of which one is down; returns which.</summary>
    public int Toolbar(int selected, IReadOnlyList<string> labels)
    {
        var row = Next<OverlayToolbar>(_area).Node;
        var result = selected;
        for (var i = 0; i < labels.Count; i++)
        {
            if (Next<OverlayButton>(row).Show(labels[i], ContentColour, isDown: i == selected))
                result = i;
        }

        return result;
    }

    /// <summary>What follows, up to <see cref="EndArea"/>, goes into a box with these bounds in screen pixels.</summary>
    public void BeginArea(Box bounds, Colour? ground = null) => _area = Next<OverlayArea>(Corner.Parent).Show(bounds, ground);

    public void EndArea() => _area = null;

    internal void Gather()
    {
        _used = 0;
        _stage.Callbacks.Each(this, static (component, overlay) => overlay.Ask(component));
        DropUnused();
    }

    private void Ask(Component component)
    {
        if (component is not IOverlay source)
            return;
        (_caller, _area, ContentColour) = (component, null, Colour.White);
        source.OnOverlay(this);
    }

    private T Next<T>(Node? parent) where T : OverlayItem, new()
    {
        parent ??= Corner;
        if (_used == _items.Count || _items[_used] is not T item || item.Caller != _caller || item.Node.Parent != parent)
        {
            DropUnused();
            _items.Add(item = new T { Caller = _caller });
            parent.Add(item.Node);
        }

        _used++;
        return item;
    }

    private void DropUnused()
    {
        for (var i = _items.Count - 1; i >= _used; i--)
        {
            _items[i].Node.Destroy();
            _items.RemoveAt(i);
        }
    }

    private Node CreateCorner()
    {
        var corner = new Node("Overlay corner", Place.At(Anchor.TopLeft, 0, 0, y: -CornerLeftFree),
            new ContentFitter { FitsWidth = true },
            new Column { Padding = OverlayItem.Gap, Spacing = OverlayItem.Gap });
        _stage.Scenes.Kept.Add(new Node("Overlay", new Canvas { SortingOrder = SortingOrder }, corner));
        return corner;
    }
}
