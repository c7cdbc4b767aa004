namespace Harklet.HearingTests;

/// <summary>Switches its renderer on as the node is created.</summary>
public sealed class turnRendererOn : Component
{
    protected override void OnCreate() => Node.Require<Renderer>().Enabled = true;
}
