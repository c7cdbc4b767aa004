namespace Harklet.Screens;

/// <summary>The owner of a row of tabs.</summary>
public interface ITabPressHandler
{
    void SwitchTab(TabController tab, bool ForceReload);
}
