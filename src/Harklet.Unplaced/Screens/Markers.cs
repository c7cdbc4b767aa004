namespace Harklet.Screens;

// Components that only mark their node; they do nothing.

public sealed class WebsiteButton : Component;

public sealed class LockControl : Component
{
    public int CurrentLock;
}
