using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Something drawn in its node's rectangle, after the node's earlier graphics and under its children.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set => Repaint(ref field, value); } = Colour.White;

    /// <summary>Takes the pointer from what lies under it. One that covers the screen takes the keyboard too.</summary>
    public bool BlocksPointer { get; set; }

    /// <param name="canvas">In canvas units from the rectangle's top left corner, y down. Its matrix may be changed.</param>
    /// <param name="size">The rectangle's size.</param>
    /// <param name="opacity">To be multiplied into the colour: the product of the fades above.</param>
    protected internal abstract void Draw(SKCanvas canvas, Vector2 size, float opacity);
}
