namespace Harklet.Look;

public static partial class Kit
{
    private const float NarrowestButton = 96;

    /// <summary>
    /// A button whose label is its first child's first child. The label is translated once; code may replace it.
    /// </summary>
    /// <param name="name">The node's name.</param>
    /// <param name="key">The label's text key; null when code will set the label.</param>
    /// <param name="action">What the scene binds to it.</param>
    /// <param name="look">The primary look unless given.</param>
    /// <param name="icon">Shown after the label.</param>
    public static Node Button(string name, string? key, Action? action = null, ButtonLook? look = null, string? icon = null) =>
        Pressable(name, action, look ?? Theme.Primary, Theme.ControlRadius,
            new Row { Padding = new(Theme.Space + Theme.Tight, Theme.Tight), Spacing = Theme.Gap, Along = Align.Centre },
            new LayoutElement { MinWidth = NarrowestButton, MinHeight = Theme.ControlHeight },
            Value(key ?? "Label", Theme.ButtonText, key is null ? "" : Translator.Text(key)),
            icon is null ? null : PointingIcon(icon, Theme.White));

    /// <summary>A button of the developers' tools, named after its label, which is not translated.</summary>
    public static Node DeveloperButton(string label, Action action, ButtonLook? look = null)
    {
        var button = Button(label, null, action, look ?? Theme.Secondary).Grab(out Label text);
        text.Text = label;
        return button;
    }

    /// <summary>A round button that shows only an icon.</summary>
    public static Node IconButton(
        string name, string icon, Action? action = null, ButtonLook? look = null, float size = Theme.SmallControlHeight) =>
        Pressable(name, action, look ?? Theme.Quiet, size, PointingIcon(icon, Theme.White).With(Place.Fill(size * 0.22f)))
            .Sized(size, size);

    /// <summary>A row of buttons at the end of a card; the main one comes last.</summary>
    public static Node Actions(params ReadOnlySpan<INodePart?> buttons) =>
        new Node("Actions", new Row { Spacing = Theme.Space, Along = Align.End, Across = Align.Stretch }).With(buttons);

    /// <summary>A white tile that is pressed as a whole. Give it a layout group and its content.</summary>
    public static Node Tile(string name, Action? action, params ReadOnlySpan<INodePart?> parts) =>
        new Node(name, new Button { Bound = action }, Outlined(Theme.ControlRadius).As(out var panel),
            new ControlLook(Theme.ControlRadius, control => PaintOutlined(panel, control, chosen: false))).With(parts);

    /// <summary>A tile with an icon, a title, perhaps a line of detail, and an arrow.</summary>
    public static Node Choice(string name, string icon, string titleKey, string? detailKey, Action? action) =>
        Tile(name, action, new Row { Padding = new(Theme.Space, Theme.Gap), Spacing = Theme.Space },
            Badge(icon, Theme.Navy, Theme.Sky),
            Column(0, Text(titleKey, Theme.Heading), detailKey is null ? null : Text(detailKey, Theme.Caption)).Flexible(),
            PointingIcon("forward", Theme.Slate));

    /// <summary>A box to tick beside a translated text, which is a direct child named after its key.</summary>
    public static Node Checkbox(string name, string key)
    {
        var tick = Icon("tick", Theme.White).With(Place.Fill(Theme.Lift));
        var box = new Node("Box", Outlined(Theme.Tight + 2).As(out var square), tick).Sized(Theme.Margin, Theme.Margin);
        return Selectable(name, null, toggle =>
            {
                square.Colour = toggle.IsOn ? Theme.Leaf : Theme.White;
                square.BorderColour = toggle.IsOn ? Theme.Leaf : Theme.Outline;
                tick.SetActive(toggle.IsOn);
            },
            new Row { Padding = new(Theme.Space, Theme.Gap), Spacing = Theme.Space }, box, Text(key).Flexible());
    }

    /// <summary>One short answer of a group, such as yes or no. The chosen one is ticked as well as coloured.</summary>
    public static Node Option(string name, string key, ToggleGroup? group)
    {
        var tick = Icon("tick", Theme.Navy, Theme.Space);
        return Selectable(name, group, toggle => tick.SetActive(toggle.IsOn),
            new Row { Padding = new(Theme.Gap, 0), Spacing = Theme.Tight, Along = Align.Centre },
            new LayoutElement { MinWidth = 2 * Theme.ControlHeight, MinHeight = Theme.SmallControlHeight },
            tick, Text(key, Theme.ButtonText));
    }

    /// <summary>A white tile that toggles. <paramref name="show"/> marks the chosen state by more than its colour.</summary>
    public static Node Selectable(string name, ToggleGroup? group, Action<Toggle> show, params ReadOnlySpan<INodePart?> parts) =>
        new Node(name, new Toggle { Group = group }.As(out var toggle), Outlined(Theme.ControlRadius).As(out var panel),
            new ControlLook(Theme.ControlRadius, _ =>
            {
                PaintOutlined(panel, toggle, toggle.IsOn);
                show(toggle);
            })).With(parts);

    private static Node Pressable(string name, Action? action, ButtonLook look, float radius,
        params ReadOnlySpan<INodePart?> content)
    {
        var shadow = new Shadow { Offset = new(0, -Theme.Lift) };
        var face = new Node("Face", new Panel { Radius = radius }.As(out var panel), shadow).With(content);
        var marks = face.GetAllInChildren<Graphic>().FindAll(graphic => graphic != panel);
        return new Node(name, new Button { Bound = action }, new Wrapper(), face,
            new ButtonPressAnimation { animatedComponent = face.Rect, shadow = shadow, posOffset = -Theme.Lift, time = 0.1f },
            new ControlLook(radius, control =>
            {
                var usable = control is { Interactable: true, Enabled: true };
                panel.Colour = usable || look.Fill.A == 0 ? ControlLook.Touched(look.Fill, control) : Theme.Mist;
                shadow.Colour = usable ? look.Shadow : Colour.Clear;
                foreach (var mark in marks)
                    mark.Colour = usable ? look.Content : Theme.Slate;
            }));
    }

    /// <summary>An icon of which back and forward swap sides in a right-to-left language.</summary>
    public static Node PointingIcon(string icon, Colour colour)
    {
        var node = Icon(icon, colour).Grab(out Image image);
        image.Mirrored = icon is "back" or "forward" && Stage.Current.Ui.RightToLeft;
        return node;
    }

    private static Panel Outlined(float radius) =>
        new() { Radius = radius, BorderWidth = Theme.Line, BorderColour = Theme.Outline };

    private static void PaintOutlined(Panel panel, Control control, bool chosen)
    {
        var lit = control is { Interactable: true, IsHovered: true };
        panel.Colour = !control.Interactable ? Theme.Mist
            : chosen || control.IsPressed ? Theme.Sky
            : lit ? Colour.Lerp(Theme.White, Theme.Sky, 0.4f)
            : Theme.White;
        panel.BorderColour = chosen || lit ? Theme.Navy : Theme.Outline.WithAlpha(0.6f);
        panel.BorderWidth = chosen ? Theme.FocusRingWidth : Theme.Line;
    }
}
