namespace Harklet.HearingTests;

/// <summary>Shows a sign only while game time stands still: the same curtain also lies under a stopped game's card.</summary>
public sealed class PauseSign(Node sign) : Component
{
    protected override void OnUpdate() => sign.SetActive(Time.Scale == 0);
}
