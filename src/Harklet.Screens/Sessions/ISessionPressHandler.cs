namespace Harklet.Screens;

/// <summary>Takes the past session whose row was pressed.</summary>
public interface ISessionPressHandler
{
    void select(Session data);
}
