namespace Harklet.Engine;

/// <summary>Holds game time still while its node is shown, whatever the scale, which stays the scene's own to set.</summary>
public sealed class TimeHold : Component
{
    protected override void OnEnable() => Time.Holds++;

    protected override void OnDisable() => Time.Holds--;
}
