namespace Harklet.Look;

/// <summary>Repaints the control on its node whenever the control's state changes, and draws its focus ring.</summary>
public sealed class ControlLook(float radius, Action<Control> paint) : Component
{
    private const float RingGap = 1.5f;

    private Node? _ring;

    public Colour RingColour { get; init; } = Theme.Coral;

    /// <summary>A fill as it looks while the control is pointed at or pressed.</summary>
    public static Colour Touched(Colour fill, Control control)
    {
        var depth = !control.Interactable ? 0 : control.IsPressed ? 0.2f : control.IsHovered ? 0.1f : 0;
        if (fill.A == 0)
            return Theme.Navy.WithAlpha(depth);

        // Navy has no room to darken; any other fill would lose contrast with its label if it paled.
        return Colour.Lerp(fill, fill == Theme.Navy ? Theme.White : Theme.Navy, depth);
    }

    protected override void OnCreate()
    {
        var control = Node.Require<Control>();
        control.StateChanged += () => Show(control);
        Show(control);
    }

    private void Show(Control control)
    {
        paint(control);
        if (control.ShowsFocus)
            _ring ??= Node.Add(Ring());
        _ring?.SetActive(control.ShowsFocus);
    }

    private Node Ring()
    {
        const float reach = RingGap + Theme.FocusRingWidth;
        return new Node("Focus ring", Place.Fill(-reach), new LayoutElement { Ignored = true },
            new Panel
            {
                Colour = Colour.Clear,
                Radius = radius + reach,
                BorderWidth = Theme.FocusRingWidth,
                BorderColour = RingColour,
            });
    }
}
