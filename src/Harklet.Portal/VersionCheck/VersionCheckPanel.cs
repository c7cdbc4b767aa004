namespace Harklet.Portal;

/// <summary>A column with the button that starts the version check, and under it whichever notice applies.</summary>
public static class VersionCheckPanel
{
    public static Node Build()
    {
        var check = new VersionCheck
        {
            panelConnecting = Notice("Connecting", "T_VERSION_CONNECTING", "refresh"),
            panelOffline = Warning("Offline", "T_VERSION_OFFLINE", new Row()),
            panelOutdated = Warning("Outdated", "T_VERSION_OUTDATED", new Column()),
            panelUptoDate = Notice("Up To Date", "T_VERSION_CURRENT", "tick"),
            connector = new HKConnector(),
        };
        check.panelOffline.Children[0].Flexible();
        check.panelOffline.Add(Kit.IconButton("Button Close Offline", "close", check.closeOfflinePanel));
        check.panelOutdated.Add(Kit.Button("Button Update", "T_VERSION_DOWNLOAD", check.downloadLatestVersion));

        return Kit.Column(Theme.Gap, check.connector, check,
            Kit.Button("Button Check Version", "T_VERSION_CHECK", CheckAfresh, Theme.Secondary),
            check.panelConnecting, check.panelOffline, check.panelOutdated, check.panelUptoDate).Named("Version Check");

        // The check leaves an earlier "up to date" standing, where it could contradict the new answer.
        void CheckAfresh()
        {
            if (check.panelConnecting.IsActive)
                return;

            check.panelUptoDate.SetActive(false);
            check.doConnectionCheck();
        }
    }

    private static Node Notice(string name, string key, string icon) => Kit.Notice(Text(key), icon).Named(name).Hidden();

    // The submenu is too narrow for an icon as well as a button.
    private static Node Warning(string name, string key, LayoutGroup layout)
    {
        (layout.Padding, layout.Spacing) = (Theme.Gap, Theme.Tight);
        return new Node(name, new Panel { Colour = Theme.Cream, Radius = Theme.ControlRadius }, layout, Text(key)).Hidden();
    }

    private static Node Text(string key) => Kit.Text(key, Theme.Caption.In(Theme.Ink));
}
