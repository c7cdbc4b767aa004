/*
 * Runs one version check at a time as a routine and turns its result into panels. Check clears the
 * earlier result, shows the connecting panel and waits for the POST. It then reads the answer from
 * the connector under the same key and shows exactly one of the other three panels.
 */
namespace Harklet.Portal;

/// <summary>Asks the portal for the app's latest version, and shows the panel that fits the answer.</summary>
public sealed class VersionCheck : Component
{
    public required Node panelConnecting;
    public required Node panelOffline;
    public required Node panelOutdated;
    public required Node panelUptoDate;
    public required HKConnector connector;

    public void doConnectionCheck() => StartRoutine(Check());

    public void closeOfflinePanel() => panelOffline.SetActive(false);

    public void downloadLatestVersion() =>
        Stage.Desktop.OpenAddress(AppOptions.Current.StoreAddress + AppOptions.Current.PackageId);

    protected override void OnStart() => HidePassingPanels();

    // Hiding the node ends a check that is under way, and nothing else would take its panel down.
    protected override void OnDisable() => panelConnecting.SetActive(false);

    private void HidePassingPanels()
    {
        panelConnecting.SetActive(false);
        panelOffline.SetActive(false);
        panelOutdated.SetActive(false);
    }

    private IEnumerator<Wait> Check()
    {
        HidePassingPanels();
        panelConnecting.SetActive(true);
        // The key ties this request to its entry in webRequests, so the POST and the lookup after
        // it must use the same one.
        var key = connector.key("versionCheck");
        yield return StartRoutine(connector.POST("results/api/getversion/", key));

        var outcome = connector.webRequests[key];
        panelConnecting.SetActive(false);
        yield return Wait.EndOfFrame;

        // A version that can't be parsed counts as offline too. Parsed versions compare by number,
        // so an installed 1.9.0 is older than 1.10.0, which a text comparison would get wrong.
        if (outcome.responseCode != HKConnector.Success ||
            !Version.TryParse(outcome.message, out var latest) || !Version.TryParse(AppInfo.Version, out var installed))
        {
            panelOffline.SetActive(true);
        }
        else if (installed < latest)
        {
            Log.Info("Outdated version");
            panelOutdated.SetActive(true);
        }
        else
        {
            panelUptoDate.SetActive(true);
        }
    }
}
