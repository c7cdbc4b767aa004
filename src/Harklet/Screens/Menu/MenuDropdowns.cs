namespace Harklet.Screens;

internal static class MenuDropdowns
{
    /// <summary>Chooses the option with this key, or else the first.</summary>
    public static void Preselect(this Dropdown dropdown, string key)
    {
        var index = dropdown.Options.ToList().FindLastIndex(option => option.Key == key);
        dropdown.Value = Math.Max(index, 0);
        if (index >= 0)
            Log.Info($"Changed region dropdown value to : {index}");
    }
}
