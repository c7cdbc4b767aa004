namespace Harklet.Screens;

/// <summary>The player form's choice among the story languages of the region.</summary>
public sealed class ChildLanguage : Component
{
    /// <summary>The version of the story that every player gets.</summary>
    public const string StoryVersion = "Brisk";

    public required Dropdown dropdown;

    public void populateOptionsByRegion() => dropdown.OfferStoryLanguages();

    /// <summary>A language that the region does not offer leaves the choice as it is.</summary>
    public void prepopulate(LanguageCode story)
    {
        if (dropdown.Options.Count == 0)
            populateOptionsByRegion();
        dropdown.ChooseByKey(story.ToString());
    }

    public void SubmitChildLanguage()
    {
        var tag = dropdown.Chosen?.Key ?? "";
        Log.Info("Selecting child story: " + tag);
        Player.currentPlayer.child_story = Enum.TryParse(tag, out LanguageCode code) ? code : LanguageCode.UNSET;
        DynamicSceneLoader.Instance.selectStoryLocal(StoryVersion, tag);
    }

    protected override void OnStart() => populateOptionsByRegion();
}
