namespace Harklet.Core;

public static class DropdownExtensions
{
    /// <summary>The index of the first option with exactly this text; -1 when there is none, or the text is empty.</summary>
    public static int GetIndexByName(this Dropdown? dropDown, string? name) =>
        dropDown is null || string.IsNullOrEmpty(name) ? -1 : dropDown.Options.ToList().FindIndex(option => option.Text == name);
}
