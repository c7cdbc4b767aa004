namespace Harklet.Engine;

/// <summary>A copy of the shape of its node's <see cref="Panel"/>, drawn under it like a second sheet of paper.</summary>
public sealed class Shadow : Component
{
    public Colour Colour { get; set => Repaint(ref field, value); } = Colour.Black.WithAlpha(0.15f);

    /// <summary>In canvas units, y up.</summary>
    public Vector2 Offset { get; set => Repaint(ref field, value); } = new(0, -3);
}
