namespace Harklet.HearingTests;

/// <summary>The canvas with the tray of five picture tiles and the tutorial's hand.</summary>
public sealed class AnswerPanel : INodePart
{
    public const int SlotCount = 5;
    private const float TileHeight = 100;
    private const float TileRadius = 14;

    public AnswerPanel()
    {
        Slots = [.. Enumerable.Range(1, SlotCount).Select(Slot)];
        var padding = new Insets(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap + Theme.Lift);
        var tray = new Node("Dashboard", Place.At(Anchor.Bottom, 0, 0, y: Theme.Gap),
            new Panel { Colour = Theme.Cream, Radius = TileRadius + Theme.Gap, BorderWidth = 2, BorderColour = Theme.Sunshine },
            new Shadow { Colour = Theme.Shade, Offset = new(0, -Theme.Tight) },
            new Row { Padding = padding, Spacing = Theme.Gap, Mirrors = false },
            new ContentFitter { FitsWidth = true }).With([.. Slots]);
        Dashboard = tray.Add(new DashboardController
        {
            rt = tray.Rect,
            inputElements = Slots.ConvertAll(slot => slot.Require<LayoutElement>()),
        });
        var pointing = Kit.Picture("props/hand").With(Place.At(Anchor.Top, 70, 84, x: 14, y: -20));
        var hand = new Node("Hand", Place.Centre(0, 0), Hand, pointing);
        Node = new Node("Answer Panel", new Canvas(), tray, new Node("Drop Point", Place.Centre(0, 0, y: 50), hand));
    }

    public Node Node { get; }

    public DashboardController Dashboard { get; }

    /// <summary>Left to right. Each holds a <see cref="DragMe"/> tile, and keeps the tile's place while it is away.</summary>
    public List<Node> Slots { get; }

    public HandDragGesture Hand { get; } = new();

    /// <summary>Puts a picture on a tile, or on the tile of a slot.</summary>
    public static void ShowPicture(Node slot, Picture picture)
    {
        slot.RequireInChildren<Image>().Picture = picture;
        slot.RequireInChildren<AspectFitter>().Ratio = picture.Aspect;
    }

    public void AttachTo(Node node) => node.Add(Node);

    // A held tile stands on the pointer, and the drop line runs just above its resting foot. So a press anywhere on it lifts
    // it over the line, and a click answers however slow the finger is.
    internal static Node Tile()
    {
        var face = new Panel { Radius = TileRadius };
        return new Node("Tile",
            new Place(Anchor.TopLeft, Anchor.TopRight, Anchor.Bottom, new(0, TileHeight), new(0, -TileHeight)),
            face,
            new Shadow { Colour = Theme.Sunny.Shadow, Offset = new(0, -Theme.Lift) },
            new LayoutElement(),
            new DragMe { chooseThreshold = 0.5f - TileHeight, TakesFocus = false },
            new ControlLook(TileRadius, tile =>
            {
                var lit = tile.Interactable && (tile.IsHovered || tile.IsPressed);
                (face.BorderColour, face.BorderWidth) = lit ? (Theme.Navy, Theme.Lift) : (Theme.Sunshine, Theme.Line);
            }),
            new Node("Frame", Place.Fill(Theme.Tight + 1),
                new Node("Picture", Place.Centre(0, 0), new Image(), new AspectFitter())));
    }

    private static Node Slot(int number) =>
        new Node($"Slot {number}", new Panel { Colour = Theme.Sunshine.WithAlpha(0.3f), Radius = TileRadius }, Tile())
            .Sized(height: TileHeight);
}
