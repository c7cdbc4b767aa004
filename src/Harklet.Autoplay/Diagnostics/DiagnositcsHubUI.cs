namespace Harklet.Autoplay;

/// <summary>Shows the diagnostics area's home panel, or one section in its place.</summary>
public sealed class DiagnositcsHubUI : Component
{
    public List<Node> sections = [];
    public Node home = null!;

    public void returnToHUB() => goToSection(home);

    public void goToSection(Node sectionToActivate)
    {
        home.SetActive(false);
        deactivateSections();
        sectionToActivate.SetActive(true);
    }

    public void doUSSpondeeTest() { }

    protected override void OnStart() => returnToHUB();

    private void deactivateSections() => sections.ForEach(section => section.SetActive(false));
}
