namespace Harklet.Autoplay;

/// <summary>Stands for the dashboard in the diagnostics scene: its panel shows for as long as this node does.</summary>
public sealed class DashboardSection : Component
{
    private Node? _panel;

    protected override void OnEnable() => (_panel = AutoPlayDashboard.Instance.panel).SetActive(true);

    protected override void OnDisable() => _panel?.SetActive(false);
}
