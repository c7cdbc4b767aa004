namespace Harklet.HearingTests;

/// <summary>
/// An animal drops onto its place, bounces to rest, and hops now and then. Only its picture moves, so the node stays the
/// scenery's to carry.
/// </summary>
public sealed class Frolic : Component
{
    private const float BounceSeconds = 0.36f;
    private const float DropHeight = 0.45f;
    private const float Rebound = 0.3f;
    private const float HopHeight = 0.06f;

    // In bounces. The drop is the second half of the first; then come two small hops in each round of a steady beat.
    private const int Landing = 3;
    private const int Round = 11;

    private float _bounces = 0.5f;

    protected override void OnEnable() => Pose();

    protected override void OnUpdate()
    {
        _bounces += Time.Delta / BounceSeconds;
        Pose();
    }

    private static float HeightOf(int bounce) =>
        bounce < Landing ? DropHeight * MathF.Pow(Rebound, bounce) : bounce % Round < 2 ? HopHeight : 0;

    // The height is a share of the picture's own.
    private void Pose()
    {
        var phase = _bounces % 1;
        var lift = HeightOf((int)_bounces) * 4 * phase * (1 - phase);
        Node.Require<SpriteRenderer>().Pivot = Anchor.Centre - Vector2.UnitY * lift;
    }
}
