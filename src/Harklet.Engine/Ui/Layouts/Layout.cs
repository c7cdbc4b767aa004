namespace Harklet.Engine;

/// <summary>Measures nodes and runs the arrangers. Widths are settled first, since heights follow from wrapping.</summary>
public static class Layout
{
    public static float PreferredWidth(Node node)
    {
        var element = node.GetEnabled<LayoutElement>();
        return MathF.Max(element?.Width ?? Source(node)?.PreferredWidth() ?? 0, element?.MinWidth ?? 0);
    }

    public static float PreferredHeight(Node node, float width)
    {
        var element = node.GetEnabled<LayoutElement>();
        return MathF.Max(element?.Height ?? Source(node)?.PreferredHeight(width) ?? 0, element?.MinHeight ?? 0);
    }

    internal static void Arrange(Node node)
    {
        // A node gets its own size before it hands out room to its children.
        node.GetEnabled<Fitter>()?.Fit();
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IArranger arranger and Component { Enabled: true })
                arranger.Arrange();
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true, IsCanvas: false } child)
                Arrange(child);
        }
    }

    /// <summary>The distance from the start at which something is put when <paramref name="spare"/> is left over.</summary>
    internal static float Lead(Align align, float spare) => align switch
    {
        Align.Centre => spare / 2,
        Align.End => spare,
        _ => 0,
    };

    private static ISizeSource? Source(Node node) => node.GetEnabled<LayoutGroup>() ?? node.GetEnabled<ISizeSource>();
}
