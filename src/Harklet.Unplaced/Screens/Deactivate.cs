namespace Harklet.Screens;

/// <summary>Lets a control hide this component's node.</summary>
public sealed class Deactivate : Component
{
    public void deactivate() => Node.SetActive(false);
}
