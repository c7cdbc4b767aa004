namespace Harklet.HearingTests;

/// <summary>Blades seen edge-on, which seem to turn because their width swings.</summary>
public sealed class Rotor : Component
{
    // Slow enough not to flicker.
    private const float SwingsPerSecond = 2.5f;

    protected override void OnUpdate() =>
        Node.LocalScale = new Vector3(float.Lerp(0.3f, 1, MathF.Abs(float.CosPi(Time.Game * SwingsPerSecond))), 1, 1);
}
