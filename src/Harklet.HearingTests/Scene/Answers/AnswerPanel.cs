namespace Harklet.HearingTests;

/// <summary>
/// The canvas with the tray of five picture tiles and the tutorial's hand. The tiles are square, like their pictures, and a
/// sixth of the window's height, whatever its width; their slots spread out as the window widens.
/// </summary>
public sealed class AnswerPanel : INodePart
{
    public const int SlotCount = 5;
    private const float ShareOfHeight = 1f / 6;
    /// <summary>In a 4:3 window; the hand's copy of a tile is this size, and the hand is scaled to the tiles.</summary>
    internal const float TileSide = 100;
    private const float TileRadius = 14;

    public AnswerPanel()
    {
        Slots = [.. Enumerable.Range(1, SlotCount).Select(Slot)];
        var padding = new Insets(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap + Theme.Lift);
        var tray = new Node("Dashboard", Place.At(Anchor.Bottom, 0, 0, y: Theme.Gap),
            new Row { Padding = padding, Spacing = Theme.Gap, Mirrors = false },
            new ContentFitter { FitsWidth = true }).With([.. Slots]);
        Dashboard = tray.Add(new DashboardController
        {
            rt = tray.Rect,
            inputElements = Slots.ConvertAll(slot => slot.Require<LayoutElement>()),
        });
        var pointing = Kit.Picture("props/hand").With(Place.At(Anchor.Top, 70, 84, x: 14, y: -20));
        var hand = new Node("Hand", Place.Centre(0, 0), Hand, pointing);
        tray.Add(new TileFit(Slots, hand));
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

    /// <summary>The side of a tile in this window: a share of its height, since its pictures are square.</summary>
    internal static float SideIn(Stage stage) => stage.Screen.CanvasSize.Y * ShareOfHeight;

    /// <summary>Puts a tile, or the hollow that it leaves, square at the top middle of its slot.</summary>
    internal static void Fit(Node inSlot, float side)
    {
        inSlot.Rect.SizeOffset = new Vector2(side);
        inSlot.Rect.AnchoredPosition = new Vector2(0, -side);
        // A held tile stands on the pointer, and the drop line runs just above its resting foot. So a press anywhere on it
        // lifts it over the line, and a click answers however slow the finger is.
        if (inSlot.Get<DragMe>() is { } tile)
            tile.chooseThreshold = 0.5f - side;
    }

    internal static Node Tile()
    {
        var face = new Panel { Radius = TileRadius };
        return new Node("Tile",
            InSlot(),
            face,
            new Shadow { Colour = Theme.Sunny.Shadow, Offset = new(0, -Theme.Lift) },
            new LayoutElement(),
            new DragMe { chooseThreshold = 0.5f - TileSide, TakesFocus = false },
            new ControlLook(TileRadius, tile =>
            {
                var lit = tile.Interactable && (tile.IsHovered || tile.IsPressed);
                (face.BorderColour, face.BorderWidth) = lit ? (Theme.Navy, Theme.Lift) : (Theme.Sunshine, Theme.Line);
            }),
            new Node("Frame", Place.Fill(Theme.Tight + 1),
                new Node("Picture", Place.Centre(0, 0), new Image(), new AspectFitter())));
    }

    private static Place InSlot() => new(Anchor.Top, Anchor.Top, Anchor.Bottom, new(TileSide), new(0, -TileSide));

    private static Node Slot(int number) => new Node($"Slot {number}",
            new Node("Hollow", InSlot(), new Panel { Colour = Theme.Sunshine.WithAlpha(0.3f), Radius = TileRadius }),
            Tile())
        .Sized(height: TileSide);
}
