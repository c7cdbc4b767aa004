namespace Harklet.Screens;

/// <summary>
/// A page that holds a carousel: back, title and dots above the slides. A scene sets the rest of <see cref="Carousel"/>'s
/// fields, and puts its own controller after <see cref="Node"/>, so that the carousel is ready first.
/// </summary>
public sealed class CarouselPage
{
    // The window on the slides is a little larger than they are, so that shadows and focus rings are not cut off.
    private static readonly Insets Bleed = new(Theme.Margin, Theme.Gap);

    /// <param name="controllerName">The name of the node that carries the carousel.</param>
    /// <param name="slides">Made with <see cref="Slide"/>.</param>
    /// <param name="headerEnd">Stands after the dots: a close button, say.</param>
    /// <param name="footer">Stays in place under the slides.</param>
    public CarouselPage(string controllerName, IEnumerable<Node> slides, Node? headerEnd = null, Node? footer = null)
    {
        var controller = new Node(controllerName).Floating(Place.Centre(0, 0));
        var dots = Kit.Row(Theme.Tight + 1, new StepIndicator { breadcrumbTemplate = Dot }.As(out var indicator)).Named("Steps");
        var window = new Node("Window", Place.Fill(new Insets(-Bleed.Left, -Bleed.Top)), new Mask(),
            new Node("Slides", Place.Fill(Bleed)).With([.. slides]).As(out var holder));

        Node = Kit.Page("Carousel",
            controller,
            Kit.Header(Kit.BackButton().As(out var back), Kit.Value("Title", Theme.Title).Grab(out Label title), dots, headerEnd),
            new Node("Body", window).Flexible(),
            footer);
        Carousel = controller.Add(new Carousel
        {
            slides = [.. holder.Children],
            title = title,
            backButton = back,
            stepIndicator = indicator,
            carouselObject = Node,
        });
    }

    public Node Node { get; }

    public Carousel Carousel { get; }

    /// <summary>Stacks a flexible body, then actions: 660 by 336 units at 16:9 without a footer.</summary>
    public static Node Slide(string name, string titleKey, params ReadOnlySpan<INodePart?> parts) =>
        Kit.Column(parts).Named(name).With(new CarouselSlide { slideName = titleKey });

    private static Node Dot() => new Node("Dot",
        new Panel { Radius = Theme.Gap, BorderWidth = Theme.Line, BorderColour = Theme.Navy }.As(out var dot),
        new Breadcrumb { image = dot, onColor = Theme.Navy, offColor = Theme.White }).Sized(Theme.Gap, Theme.Gap);
}
