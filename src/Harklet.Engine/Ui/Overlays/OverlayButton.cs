/*
 * Carries a press from the button's callback to the next Show, which reports it once and clears
 * it.
 */
namespace Harklet.Engine;

internal sealed class OverlayButton : OverlayItem
{
    private readonly Label _label = new() { Size = TextSize };
    private readonly Panel _plate = Plate();
    private readonly LayoutElement _element = new();
    private readonly Button _button = new();
    private bool _wasPressed;

    public OverlayButton()
    {
        _button.Bound = () => _wasPressed = true;
        var row = new Row { Padding = new Insets(TextSize, Gap), Along = Align.Centre };
        Node.With(_plate, _element, _button, row, new Node("Label", _label));
    }

    public bool Show(string label, Colour colour, float minHeight = 0, bool isDown = false)
    {
        // Read before the label is overwritten below: the item may be reused under another label,
        // and a press on the old one must not count for the new.
        var pressed = _wasPressed && label == _label.Text;
        (Node.Name, _label.Text, _label.Colour, _label.Bold, _wasPressed) = (label, label, colour, isDown, false);
        _element.MinHeight = MathF.Max(minHeight, Height);
        _plate.BorderColour = isDown || _button.IsHovered || _button.ShowsFocus ? Colour.White : Colour.Grey;
        return pressed;
    }
}
