namespace Harklet.HearingTests;

/// <summary>A game whose trial a hold of game time, such as the exit card or the notice that the sound is gone, can cut short.</summary>
public interface IInterruptible
{
    /// <summary>
    /// Game time has just been held. The trial under way, if any, is given up as if it had never begun: silenced, neither
    /// scored nor counted, and presented again from its start once game time runs again.
    /// </summary>
    void Interrupt();
}
