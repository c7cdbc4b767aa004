namespace Harklet.Look;

/// <summary>One of the theme's kinds of text. Vary it with <c>with</c>.</summary>
public sealed record TextLook(float Size, Colour Colour, Face Face = Face.Text, bool Bold = false,
    TextAlign Align = TextAlign.Start)
{
    public TextLook Centred => this with { Align = TextAlign.Centre };

    public TextLook In(Colour colour) => this with { Colour = colour };
}
