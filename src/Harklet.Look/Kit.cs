namespace Harklet.Look;

/// <summary>The parts that every scene is made of. Each returns a node; reach into one with <c>Grab</c>.</summary>
public static partial class Kit
{
    /// <summary>A translated text. The node is named after its key and is translated again whenever it is shown.</summary>
    public static Node Text(string key, TextLook? look = null) => Value(key, look, Translator.Text(key)).With(new Translatable());

    /// <summary>A text that code sets. It is shown as it is, never read as tags.</summary>
    public static Node Value(string name, TextLook? look = null, string text = "") => new(name, Label(look ?? Theme.Body, text));

    /// <summary>
    /// A one-line <see cref="Value"/> that ends in an ellipsis when it is too long, for names and other typed texts.
    /// </summary>
    public static Node Line(string name, TextLook? look = null, string text = "")
    {
        var node = Value(name, look, text).Grab(out Label label);
        label.MaxLines = 1;
        return node;
    }

    /// <summary>One of the white icons, tinted.</summary>
    public static Node Icon(string icon, Colour colour, float size = Theme.IconSize) =>
        new Node("icon", new Image(IconPicture(icon)) { Colour = colour }).Sized(size, size);

    public static Picture IconPicture(string icon) => Stage.Current.Assets.Picture($"icons/{icon}");

    /// <summary>An icon on a round ground.</summary>
    public static Node Badge(string icon, Colour colour, Colour ground, float size = Theme.ControlHeight) =>
        new Node("Badge", new Panel { Colour = ground, Radius = size }, Icon(icon, colour).With(Place.Fill(size * 0.22f)))
            .Sized(size, size);

    /// <summary>A picture fitted into whatever room the node is given.</summary>
    public static Node Picture(string path) => new(Path.GetFileName(path), new Image(Stage.Current.Assets.Picture(path)));

    public static Node Column(params ReadOnlySpan<INodePart?> parts) => Column(Theme.Space, parts);

    public static Node Column(float spacing, params ReadOnlySpan<INodePart?> parts) =>
        new Node("Column", new Column { Spacing = spacing }).With(parts);

    public static Node Row(params ReadOnlySpan<INodePart?> parts) => Row(Theme.Space, parts);

    public static Node Row(float spacing, params ReadOnlySpan<INodePart?> parts) =>
        new Node("Row", new Row { Spacing = spacing }).With(parts);

    /// <summary>Takes up what the other children of a row or column leave.</summary>
    public static Node Spacer() => new Node("Spacer").Flexible();

    public static Node Rule() => new Node("Rule", new Panel { Colour = Theme.Mist }).Sized(height: 1);

    /// <summary>Fixes the size that the node asks of the layout around it.</summary>
    public static Node Sized(this Node node, float? width = null, float? height = null)
    {
        var element = ElementOf(node);
        (element.Width, element.Height) = (width ?? element.Width, height ?? element.Height);
        return node;
    }

    /// <summary>Gives the node a share of the spare room of its row or column.</summary>
    public static Node Flexible(this Node node, float share = 1)
    {
        ElementOf(node).Flex = share;
        return node;
    }

    /// <summary>Takes the node out of the layout around it and anchors it instead.</summary>
    public static Node Floating(this Node node, Place place)
    {
        ElementOf(node).Ignored = true;
        return node.With(place);
    }

    /// <summary>
    /// The place as it is given, or mirrored in a right-to-left language: a place at the left means the side where reading
    /// starts.
    /// </summary>
    public static Place Leading(this Place place) => Stage.Current.Ui.RightToLeft ? place.Mirrored() : place;

    private static LayoutElement ElementOf(Node node) => node.Get<LayoutElement>() ?? node.Add(new LayoutElement());

    private static Label Label(TextLook look, string text) =>
        new() { Text = text, Size = look.Size, Colour = look.Colour, Face = look.Face, Bold = look.Bold, Align = look.Align };
}
