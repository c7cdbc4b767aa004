namespace Harklet.HearingTests;

/// <summary>
/// Tells its game when a hold begins. The child cannot answer through what holds game time, and reaction times count real
/// time, so a trial that went on behind it would be scored on a sound heard long before, or not heard at all.
/// </summary>
public sealed class HoldWatch(IInterruptible game) : Component
{
    private bool _wasHeld;

    protected override void OnUpdate()
    {
        if (Time.IsHeld && !_wasHeld)
            game.Interrupt();
        _wasHeld = Time.IsHeld;
    }
}
