namespace Harklet.Engine;

/// <summary>Receives the wheel while the mouse is on or below its node.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive is away from the user.</param>
    void OnWheel(float notches);
}
