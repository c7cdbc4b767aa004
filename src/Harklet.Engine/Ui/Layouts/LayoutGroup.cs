namespace Harklet.Engine;

/// <summary>Sizes and places the active children of its node.</summary>
public abstract class LayoutGroup : Component, ISizeSource, IArranger
{
    private readonly List<Node> _items = [];

    public Insets Padding { get; set => Relayout(ref field, value); }

    public float Spacing { get; set => Relayout(ref field, value); }

    /// <summary>Runs from the right in a right-to-left language. Turn it off where left and right mean something.</summary>
    public bool Mirrors { get; init; } = true;

    public abstract float PreferredWidth();

    public abstract float PreferredHeight(float width);

    public abstract void Arrange();

    private protected static float FlexOf(Node item) => item.GetEnabled<LayoutElement>()?.Flex ?? 0;

    private protected List<Node> Items()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { IsActive: true, IsCanvas: false } child
                && child.GetEnabled<LayoutElement>() is not { Ignored: true })
                _items.Add(child);
        }
        return _items;
    }

    private protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);

    /// <summary>Places an item at (x, y) from the top starting corner of the area inside the padding.</summary>
    private protected void Put(Node item, float x, float y, Vector2 size)
    {
        x += Padding.Left;
        if (Mirrors && Stage.Ui.RightToLeft)
            x = Node.Rect.Size.X - x - size.X;
        item.Rect.PlaceFromTopLeft(new Vector2(x, y + Padding.Top), size);
    }
}
