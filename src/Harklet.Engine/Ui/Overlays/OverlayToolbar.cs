/*
 * Supplies only the row into which Overlay puts the toolbar's buttons.
 */
namespace Harklet.Engine;

internal sealed class OverlayToolbar : OverlayItem
{
    public OverlayToolbar() => Node.Add(new Row { Spacing = Gap });
}
