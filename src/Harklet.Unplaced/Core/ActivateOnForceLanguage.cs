namespace Harklet.Core;

/// <summary>Shows or hides its node when the region is forced.</summary>
public sealed class ActivateOnForceLanguage : Component
{
    public bool enabledOnForcedLanguage;

    protected override void OnCreate()
    {
        if (Account.Instance.forcedRegion)
            Node.SetActive(enabledOnForcedLanguage);
    }
}
