namespace Harklet.HearingTests;

/// <summary>A gap in the road: there, but not drawn.</summary>
public sealed class RoadGapController : Component
{
    protected override void OnStart() => Node.Require<Renderer>().Enabled = false;
}
