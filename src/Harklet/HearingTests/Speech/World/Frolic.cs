namespace Harklet.HearingTests;

/// <summary>
/// An animal drops onto its place, bounces to rest, and hops now and then. Its picture hops; its node stays the scenery's to
/// carry, except that an animal which the meadow stops at the window's edge, half out of sight, trots on out of it with its
/// shadow.
/// </summary>
public sealed class Frolic : Component
{
    private const float BounceSeconds = 0.36f;
    private const float DropHeight = 0.45f;
    private const float Rebound = 0.3f;
    private const float HopHeight = 0.06f;

    // In world units a second: the pace at which the meadow carries it.
    private const float TrotSpeed = 4.6f;

    // In bounces. The drop is the second half of the first; then come two small hops in each round of a steady beat.
    private const int Landing = 3;
    private const int Round = 11;

    private float _bounces = 0.5f;
    private Vector3 _lastSeen;
    private float _trot;

    /// <summary>Goes with the animal when it trots off.</summary>
    public Node? Shadow { get; set; }

    protected override void OnEnable() => Pose();

    protected override void OnUpdate()
    {
        _bounces += Time.Delta / BounceSeconds;
        Pose();
        TrotOff();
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

    private void TrotOff()
    {
        var standsStill = Node.Position == _lastSeen;
        if (_trot == 0 && standsStill)
            _trot = Cut();
        if (_trot != 0 && Cut() == _trot)
        {
            var step = Vector3.UnitX * _trot * TrotSpeed * Time.Delta;
            Node.Position += step;
            Shadow?.Position += step;
        }

        _lastSeen = Node.Position;
    }

    // -1 when the window's left edge cuts the picture, 1 when the right does, else 0.
    private float Cut()
    {
        if (Stage.World.Camera is not { } camera || Node.Require<SpriteRenderer>().Picture is not { } picture)
            return 0;
        var half = Vector3.UnitX * picture.Bounds.X * Node.LocalScale.X / 2;
        var (left, right) = (camera.WorldToScreen(Node.Position - half).X, camera.WorldToScreen(Node.Position + half).X);
        return left < 0 && right > 0 ? -1 : left < Stage.Screen.Width && right > Stage.Screen.Width ? 1 : 0;
    }
}
