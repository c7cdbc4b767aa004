namespace Harklet.Look;

public static partial class Kit
{
    // As wide as the app-wide card makes a button of its own.
    private const float DialogButtonWidth = 120;

    private const string Landscape = "scenery/menu/landscape";

    /// <summary>The canvas of an adults' screen, on the pale landscape.</summary>
    public static Node Screen(string name, params ReadOnlySpan<INodePart?> parts) =>
        new Node(name, new Canvas(), new Image(Stage.Current.Assets.Picture(Landscape)) { Fit = PictureFit.Cover })
            .With(parts);

    /// <summary>
    /// Makes the landscape's pixels at the screen's size on another thread, for an adults' screen that comes next. It is
    /// the largest picture there, and would otherwise hold up that screen's first frame on its own.
    /// </summary>
    public static Task PrepareScreen()
    {
        var stage = Stage.Current;
        var screen = SkiaSharp.SKRect.Create(stage.Screen.Width, stage.Screen.Height);
        return stage.Painter.MakeAhead(stage.Assets.Picture(Landscape), screen, PictureFit.Cover);
    }

    /// <summary>A sheet of paper that stacks its content.</summary>
    public static Node Card(string name, params ReadOnlySpan<INodePart?> parts) =>
        new Node(name,
            new Panel { Colour = Theme.Paper, Radius = Theme.CardRadius, BlocksPointer = true },
            new Shadow { Colour = Theme.Shade, Offset = new(0, -Theme.Tight) },
            new Column { Padding = Theme.Margin, Spacing = Theme.Space }).With(parts);

    /// <summary>
    /// The one large card of a screen, 700 by 418 units at 16:9. Give it a <see cref="Header"/>, a flexible body and
    /// <see cref="Actions"/>.
    /// </summary>
    public static Node Page(string name, params ReadOnlySpan<INodePart?> parts) => AsPage(Card(name, parts));

    /// <summary>A page's place and size without its paper: a dialog in it stays within the page that it belongs to.</summary>
    public static Node PageRoom(string name, params ReadOnlySpan<INodePart?> parts) => AsPage(new Node(name).With(parts));

    private static Node AsPage(Node node) =>
        node.With(Place.Centre(Theme.PageWidth, 0), new ContentFitter { ParentMargin = Theme.Space + Theme.Tight })
            .Sized(height: Theme.PageHeight);

    /// <summary>A page's top line: the way back (or nothing), the title, then whatever belongs at the far end.</summary>
    public static Node Header(Node? back, Node title, params ReadOnlySpan<INodePart?> end) =>
        Row(Theme.Gap, back, title.Flexible()).With(end).With(new LayoutElement { MinHeight = Theme.SmallControlHeight })
            .Named("Header");

    /// <summary>A page's flexible body: its parts, stacked in the middle, beside a picture.</summary>
    public static Node Illustrated(string picture, params ReadOnlySpan<INodePart?> parts) =>
        new Node("Body", new Row { Spacing = Theme.Margin, Across = Align.Stretch },
            new Node("Content", new Column { Spacing = Theme.Space, Along = Align.Centre }).With(parts).Flexible(2),
            Illustration(picture).Flexible()).Flexible();

    /// <summary>A picture at the end of a row. Wrenna is drawn looking right, and turns to face the text.</summary>
    public static Node Illustration(string picture)
    {
        var node = Picture(picture).Grab(out Image image);
        image.Mirrored = picture == "characters/wrenna-whole" && !Stage.Current.Ui.RightToLeft;
        return node;
    }

    public static Node BackButton(Action? action = null) => IconButton("Button Back", "back", action, Theme.Secondary);

    /// <summary>Dims the whole screen and takes the pointer and keyboard from it. Put it last on its canvas.</summary>
    public static Node Curtain(string name, params ReadOnlySpan<INodePart?> parts) =>
        new Node(name, new Panel { Colour = Theme.Curtain, BlocksPointer = true }).With(parts);

    /// <summary>A centred card as tall as its content.</summary>
    public static Node Popup(string name, params ReadOnlySpan<INodePart?> parts) =>
        Card(name, parts).With(Place.Centre(Theme.DialogWidth, 0), new ContentFitter { ParentMargin = Theme.Space });

    /// <summary>A <see cref="DialogCard"/> on a <see cref="Curtain"/>, shown and hidden as one.</summary>
    public static Node Dialog(string name, params ReadOnlySpan<INodePart?> parts) => Dialog(name, "info", parts);

    /// <inheritdoc cref="Dialog(string, ReadOnlySpan{INodePart?})"/>
    public static Node Dialog(string name, string icon, params ReadOnlySpan<INodePart?> parts) =>
        Curtain(name, DialogCard(icon, parts));

    /// <summary>
    /// The one layout of every dialog, the app-wide card's among them: the heading beside its icon, what goes with it
    /// below, then its <see cref="Actions"/>, centred. The heading is the first part: a text, which is given the icon
    /// and the heading's look, or a row that brings its own badge and a text in <see cref="Theme.Heading"/>.
    /// </summary>
    public static Node DialogCard(string icon, params ReadOnlySpan<INodePart?> parts)
    {
        List<INodePart?> rest = [.. parts];
        if (rest is [Node first, ..] && first.Get<Label>() is { } text)
        {
            TakeLook(text, Theme.Heading);
            var badge = Badge(icon, Theme.Navy, Theme.Sky);
            rest[0] = new Node("Heading", new Row { Spacing = Theme.Space }, badge, first.Flexible());
        }

        if (rest is [.., Node { Name: "Actions" } actions])
            Centre(actions);
        return Popup("Card", [.. rest]);
    }

    // The app-wide card spreads its buttons over a band whose margins it sets itself; the others keep their labels' widths.
    private static void Centre(Node actions)
    {
        actions.Require<Row>().Along = Align.Centre;
        foreach (var button in actions.Children.Where(child => child.Get<Button>() is not null))
        {
            var element = button.Get<LayoutElement>() ?? button.Add(new LayoutElement());
            element.MinWidth = MathF.Max(element.MinWidth, DialogButtonWidth);
        }
    }

    private static void TakeLook(Label label, TextLook look) =>
        (label.Size, label.Face, label.Bold, label.Colour) = (look.Size, look.Face, look.Bold, look.Colour);

    /// <summary>An opaque cover for the moment between two scenes.</summary>
    public static Node Cover(string name) => new(name, new Panel { Colour = Theme.Sky, BlocksPointer = true });

    /// <summary>A tinted strip that draws the eye to one text.</summary>
    public static Node Notice(Node text, string icon = "info", Colour? ground = null) =>
        new("Notice", new Panel { Colour = ground ?? Theme.Sky, Radius = Theme.ControlRadius },
            new Row { Padding = new(Theme.Space, Theme.Gap), Spacing = Theme.Gap }, Icon(icon, Theme.Navy), text.Flexible());

    /// <summary>A control or value under its translated caption.</summary>
    public static Node Captioned(string key, Node content) =>
        Column(Theme.Tight, Text(key, Theme.Caption with { Bold = true }), content);
}
