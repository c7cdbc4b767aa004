namespace Harklet.HearingTests;

/// <summary>
/// Scrolls its node's strip by a share of the leader's movement, and without a jump when the leader's offset wraps.
/// </summary>
public sealed class Parallax(Renderer leader, float share) : Component
{
    private float _seen;

    protected override void OnUpdate()
    {
        var offset = leader.Material.TextureOffset.X;
        var material = Node.Require<Renderer>().Material;
        material.TextureOffset = new Vector2((material.TextureOffset.X + share * MathF.IEEERemainder(offset - _seen, 1)) % 1, 0);
        _seen = offset;
    }
}
