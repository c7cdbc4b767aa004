namespace Harklet.Screens;

/// <summary>Swaps two pictures as the toggle on its node changes. It begins with the off picture.</summary>
public sealed class CustomToggle : Component
{
    public required Node graphicOn;
    public required Node graphicOff;

    private Toggle toggle = null!;

    public void toggleGraphics() => Show(toggle.IsOn);

    protected override void OnCreate()
    {
        toggle = Node.Require<Toggle>();
        Show(on: false);
        toggle.Changed += _ => toggleGraphics();
    }

    private void Show(bool on)
    {
        graphicOn.SetActive(on);
        graphicOff.SetActive(!on);
    }
}
