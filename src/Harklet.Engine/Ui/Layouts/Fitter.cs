namespace Harklet.Engine;

/// <summary>Sizes its own node. Use one on an anchored node, not on a child of a layout group.</summary>
public abstract class Fitter : Component
{
    internal abstract void Fit();
}
