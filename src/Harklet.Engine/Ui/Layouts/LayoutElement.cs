namespace Harklet.Engine;

/// <summary>Tells the layout around a node what size the node wants, in place of what its content would ask for.</summary>
public sealed class LayoutElement : Component
{
    public float? Width { get; set => Relayout(ref field, value); }

    public float? Height { get; set => Relayout(ref field, value); }

    public float MinWidth { get; set => Relayout(ref field, value); }

    public float MinHeight { get; set => Relayout(ref field, value); }

    /// <summary>Above 0, the node's share of what the others leave of its row's width or its column's height.</summary>
    public float Flex { get; set => Relayout(ref field, value); }

    /// <summary>The layout passes this node over; it keeps its own anchors.</summary>
    public bool Ignored { get; set => Relayout(ref field, value); }
}
