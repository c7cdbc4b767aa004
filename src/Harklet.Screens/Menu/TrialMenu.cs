namespace Harklet.Screens;

/// <summary>Offers the region's story languages for a demonstration, with the last one used chosen.</summary>
public sealed class TrialMenu : Component
{
    private static readonly RunLocal<string> SelectedTrialLanguage = new(() => "");

    public required Dropdown trialLanguageDropdown;

    /// <summary>The name of the language of this run's last demonstration from the main menu.</summary>
    public static string selectedTrialLanguage { get => SelectedTrialLanguage.Value; set => SelectedTrialLanguage.Value = value; }

    protected override void OnEnable()
    {
        Log.Info("selectedTrialLanguage is: " + selectedTrialLanguage);
        trialLanguageDropdown.OfferStoryLanguages();

        var hasChoice = trialLanguageDropdown.Options.Count > 1;
        trialLanguageDropdown.Node.SetActive(hasChoice);
        if (hasChoice)
            trialLanguageDropdown.Preselect(selectedTrialLanguage);
    }
}
