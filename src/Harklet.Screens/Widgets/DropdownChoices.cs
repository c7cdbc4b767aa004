namespace Harklet.Screens;

/// <summary>Fills drop-downs and chooses in them from stored values.</summary>
internal static class DropdownChoices
{
    /// <summary>The region's story languages, each with the name of its code as its key.</summary>
    public static void OfferStoryLanguages(this Dropdown dropdown) => dropdown.Options =
        [.. LocaleLanguageMapping.getAllLanguages().Select(option => new DropdownOption(option.label, option.code.ToString()))];

    /// <summary>A key that no option has leaves the choice as it is, and answers false.</summary>
    public static bool ChooseByKey(this Dropdown dropdown, string key) =>
        Choose(dropdown, dropdown.Options.ToList().FindLastIndex(option => option.Key == key));

    /// <summary>A text that no option has leaves the choice as it is.</summary>
    public static void ChooseByText(this Dropdown dropdown, string text) => Choose(dropdown, dropdown.GetIndexByName(text));

    /// <summary>Chooses the option with this key, or else the first.</summary>
    public static void Preselect(this Dropdown dropdown, string key)
    {
        if (dropdown.ChooseByKey(key))
            Log.Info($"Changed region dropdown value to : {dropdown.Value}");
        else
            dropdown.Value = 0;
    }

    private static bool Choose(Dropdown dropdown, int index)
    {
        if (index >= 0)
            dropdown.Value = index;
        return index >= 0;
    }
}
