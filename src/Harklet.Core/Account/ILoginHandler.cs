namespace Harklet.Core;

/// <summary>A screen that waits for a login.</summary>
public interface ILoginHandler
{
    /// <summary>The players of the chosen organisation have been loaded.</summary>
    void DidLogIn();
}
