namespace Harklet.HearingTests;

/// <summary>Pans slowly, in degrees per second.</summary>
public sealed class TitleCamera : Component
{
    public float m_Speed = 0.01f;

    protected override void OnUpdate() => Node.Rotate(Vector3.UnitY * m_Speed * Time.Delta);
}
