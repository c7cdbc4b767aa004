/*
 * Passes text both ways between the caller and a text field kept across frames.
 */
namespace Harklet.Engine;

internal sealed class OverlayField : OverlayItem
{
    private readonly TextField _field = new() { Size = TextSize };
    private string _shown = "";

    public OverlayField() => Node.With(Plate(), new LayoutElement { Height = Height, MinWidth = 6 * Height }, _field);

    public string Show(string text, Colour colour)
    {
        // An edit since the last call wins: "a" was shown, "ab" typed, so "ab" stays.
        if (_field.Text == _shown)
            _field.Text = text;
        _field.TextColour = _field.CaretColour = colour;
        return _shown = _field.Text;
    }
}
