namespace Harklet.Engine;

/// <summary>Makes its node the largest rectangle of a given shape that fits in its parent.</summary>
public sealed class AspectFitter : Fitter
{
    /// <summary>Width divided by height.</summary>
    public float Ratio { get; set => Relayout(ref field, value); } = 1;

    internal override void Fit()
    {
        var room = Node.Parent!.Rect.Size;
        var height = MathF.Min(room.Y, room.X / Ratio);
        Node.Rect.Size = new Vector2(height * Ratio, height);
    }
}
