namespace Harklet.Screens;

/// <summary>Keeps its node only in one region.</summary>
public sealed class RegionEnabled : Component
{
    public string LocaleToEnableOn = "";

    protected override void OnCreate() => Node.SetActive(Account.Instance.appLocale == LocaleToEnableOn);
}
