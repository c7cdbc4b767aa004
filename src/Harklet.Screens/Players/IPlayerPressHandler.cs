namespace Harklet.Screens;

/// <summary>Takes the player whose row was pressed.</summary>
public interface IPlayerPressHandler
{
    void select(Player data);
}
