namespace Harklet.Portal;

/// <summary>A column with the button that starts the version check, and under it whichever notice applies.</summary>
public static class VersionCheckPanel
{
    public static Node Build()
    {
        var check = new VersionCheck
        {
            panelConnecting = Notice("Connecting", "T_VERSION_CONNECTING", "refresh", Theme.Sky),
            panelOffline = Notice("Offline", "T_VERSION_OFFLINE", "warning", Theme.Cream),
            panelOutdated = Notice("Outdated", "T_VERSION_OUTDATED", "info", Theme.Cream),
            panelUptoDate = Notice("Up To Date", "T_VERSION_CURRENT", "tick", Theme.Sky),
            connector = new HKConnector(),
        };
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

    private static Node Notice(string name, string key, string icon, Colour ground) =>
        Kit.Notice(Kit.Text(key), icon, ground).Named(name).Hidden();
}
