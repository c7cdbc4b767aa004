namespace Harklet.HearingTests;

/// <summary>Slides a backdrop's strips along with a layer, so that what stands at the given depth keeps its footing.</summary>
public sealed class GroundScroll(Backdrop backdrop, MovingLayer layer, float depth) : Component
{
    protected override void OnUpdate() => backdrop.Scroll(-layer.LastStep * Backdrops.StageDepth / depth);
}
