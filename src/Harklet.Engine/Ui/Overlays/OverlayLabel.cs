/*
 * Keeps one label and sets its text and colour anew on each call.
 */
namespace Harklet.Engine;

internal sealed class OverlayLabel : OverlayItem
{
    private readonly Label _label = new() { Size = TextSize };

    public OverlayLabel() => Node.Add(_label);

    public void Show(string text, Colour colour) => (_label.Text, _label.Colour) = (text, colour);
}
