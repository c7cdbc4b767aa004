namespace Harklet.Look;

public static partial class Kit
{
    private const float BarWidth = 12;
    private const float NarrowestField = 56;

    /// <summary>A <see cref="TextField"/>; more than one line makes it wrap and take Enter.</summary>
    public static Node Field(string name, string? placeholderKey = null, int lines = 1, bool password = false)
    {
        var lineHeight = Theme.Body.Size * TextLayout.LineHeight;
        var padding = new Insets(Theme.Space, (Theme.ControlHeight - lineHeight) / 2);
        var hintLook = Theme.Body with { Colour = Theme.Slate };
        var hint = placeholderKey is null ? Value("Placeholder", hintLook) : Text(placeholderKey, hintLook);
        var placeholder = hint.Require<Label>();
        (placeholder.MaxLines, placeholder.MinSize) = (lines, Theme.Caption.Size);
        placeholder.VerticalAlign = lines > 1 ? Align.Start : Align.Centre;
        return Well(name, Theme.ControlHeight + (lines - 1) * lineHeight).With(hint.Floating(Place.Fill(padding)), new TextField
        {
            Placeholder = placeholder,
            IsPassword = password,
            IsMultiline = lines > 1,
            Padding = padding,
            Size = Theme.Body.Size,
            TextColour = Theme.Ink,
            CaretColour = Theme.Navy,
            SelectionColour = Theme.Selection,
        });
    }

    /// <summary>A <see cref="Engine.Dropdown"/>. In its open list, each row is named after its option's text.</summary>
    public static Node Dropdown(string name, params ReadOnlySpan<DropdownOption> options)
    {
        return Well(name, Theme.ControlHeight).With(
            new Row { Padding = new Insets(Theme.Space, 0), Spacing = Theme.Gap },
            Line("Caption").Flexible().Grab(out Label caption),
            Icon("chevron-down", Theme.Navy),
            new Dropdown { Caption = caption, List = OptionSheet, Options = [.. options] });
    }

    /// <summary>A column that scrolls when it is given less height than it prefers.</summary>
    public static Node Scroll(string name, params ReadOnlySpan<INodePart?> content) =>
        Scroller(name, new Node("Content", new Column { Spacing = Theme.Space, Padding = Theme.Tight }).With(content));

    /// <summary>
    /// A <see cref="Scroll"/> whose content lines up with the rest of its card: its padding and its bar stand in the
    /// card's margin.
    /// </summary>
    public static Node FlushScroll(string name, params ReadOnlySpan<INodePart?> content)
    {
        var margins = new Insets(-Theme.Tight, 0, -Theme.Tight - BarWidth, 0);
        return new Node(name + " Room", Scroll(name, content).With(Place.Fill(margins).Leading()));
    }

    /// <summary>A scrolling <see cref="VirtualList"/>.</summary>
    public static Node List(string name, float rowHeight, Template row, float spacing = Theme.Tight) =>
        Scroller(name, new Node("Rows",
            new VirtualList { Row = row, RowHeight = rowHeight, Spacing = spacing, Padding = Theme.Tight }));

    /// <summary>The white box that something is typed into or chosen in.</summary>
    private static Node Well(string name, float height)
    {
        var panel = new Panel { Radius = Theme.ControlRadius };
        return new Node(name, panel, new ControlLook(Theme.ControlRadius, Paint),
            new LayoutElement { Height = height, MinWidth = NarrowestField });

        void Paint(Control control)
        {
            var isInUse = control.Interactable && (control.HasFocus || control.IsHovered);
            panel.Colour = control.Interactable ? Theme.White : Theme.Mist;
            panel.BorderColour = isInUse ? Theme.Navy : Theme.Outline;
            panel.BorderWidth = control.HasFocus ? Theme.FocusRingWidth : Theme.Line;
        }
    }

    private static Node Scroller(string name, Node content)
    {
        var thumb = new Panel { Radius = BarWidth };
        var inset = Place.Fill(new Insets(Theme.Tight - 1, Theme.Tight));
        var bar = new Node("Scrollbar",
            new Node("Track", inset, new Panel { Colour = Theme.Mist, Radius = BarWidth }),
            new Node("Handle", new Node("Thumb", inset, thumb)).As(out var handle),
            new Scrollbar { Handle = handle }.As(out var scrollbar));
        scrollbar.StateChanged += Paint;
        return new Node(name, content, bar, new ScrollView { Content = content, Bar = scrollbar, BarWidth = BarWidth });

        // A ring around the bar would be cut off by the view's edge.
        void Paint() => thumb.Colour =
            scrollbar.ShowsFocus ? Theme.Coral : scrollbar.IsHovered || scrollbar.IsPressed ? Theme.Navy : Theme.Outline;
    }

    private static Node OptionSheet()
    {
        var rows = List("Options", Theme.SmallControlHeight, OptionRow, spacing: 0).Grab(out Scrollbar bar);
        bar.TakesFocus = false;
        return new Node("Sheet",
            new Panel { Radius = Theme.ControlRadius, BorderWidth = Theme.Line, BorderColour = Theme.Outline },
            new HitArea(),
            new Shadow { Colour = Theme.Shade, Offset = new Vector2(0, -Theme.Lift) },
            new Wrapper(),
            rows);
    }

    private static Node OptionRow()
    {
        const float radius = Theme.ControlRadius - Theme.Tight;
        var panel = new Panel { Radius = radius };
        var text = Line("Option").Grab(out Label label);
        var tick = Icon("tick", Theme.Navy, Theme.Body.Size).Grab(out Image mark);
        var row = new DropdownRow { Label = label };
        return new Node("Option", panel, row, new Row { Padding = new Insets(Theme.Gap, 0), Spacing = Theme.Gap }, text, tick,
            new ControlLook(radius, control =>
            {
                panel.Colour = ControlLook.Touched(row.IsHighlighted ? Theme.Sky : Colour.Clear, control);
                mark.Enabled = row.IsChosen;
            }));
    }
}
