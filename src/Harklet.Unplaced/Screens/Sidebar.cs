namespace Harklet.Screens;

// Marks for a side bar and its buttons; they do nothing.

public sealed class Sidebar : Component
{
    public void openInnerMenu() { }

    public void closeInnerMenu() { }
}

public sealed class SidebarButton : Component;
