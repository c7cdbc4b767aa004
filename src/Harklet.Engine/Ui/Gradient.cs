namespace Harklet.Engine;

/// <summary>While enabled, shades its node's <see cref="Panel"/> from top to bottom by multiplying its colour.</summary>
public sealed class Gradient : Component
{
    public Colour Top { get; set => Repaint(ref field, value); } = Colour.White;

    public Colour Bottom { get; set => Repaint(ref field, value); } = Colour.White;
}
