/*
 * Draws one box of the overlay and returns its node, which becomes the parent of the items that
 * follow.
 */
namespace Harklet.Engine;

internal sealed class OverlayArea : OverlayItem
{
    private readonly Panel _ground = new() { BlocksPointer = true };

    public OverlayArea() =>
        Node.With(_ground, new Column { Padding = 3 * Gap, Spacing = Gap }, Place.At(Anchor.BottomLeft, 0, 0));

    public Node Show(Box bounds, Colour? ground)
    {
        // From screen pixels to canvas units: at scale 2, 300 pixels become 150.
        var scale = Node.Stage.Screen.Scale;
        (Node.Rect.AnchoredPosition, Node.Rect.Size) = (bounds.Min / scale, bounds.Size / scale);
        _ground.Colour = ground ?? Colour.Black.WithAlpha(0.8f);
        return Node;
    }
}
