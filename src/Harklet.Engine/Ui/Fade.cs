namespace Harklet.Engine;

/// <summary>Multiplies the opacity of everything on and below its node.</summary>
public sealed class Fade : Component
{
    public float Opacity { get; set => Repaint(ref field, value); } = 1;
}
