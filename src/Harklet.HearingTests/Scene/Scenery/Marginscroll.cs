namespace Harklet.HearingTests;

/// <summary>Scrolls its texture sideways with the game time.</summary>
public sealed class Marginscroll : Component
{
    public float m_Speed = 0.2f;

    protected override void OnUpdate() => Node.Require<Renderer>().Material.TextureOffset = new Vector2(Time.Game * m_Speed, 0);
}
