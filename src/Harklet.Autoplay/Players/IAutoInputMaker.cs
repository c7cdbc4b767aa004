namespace Harklet.Autoplay;

/// <summary>Knows how to answer one of the games.</summary>
public interface IAutoInputMaker
{
    /// <summary>Calls <see cref="selectionActions"/> when the game is waiting for an answer.</summary>
    void checkInputOpportunity();

    /// <summary>Gives the right answer if the list says so for the current step.</summary>
    void selectionActions();
}
