namespace Harklet.Screens;

/// <summary>The search that the lists of players and of sessions share.</summary>
internal static class RecordSearch
{
    /// <summary>Put it in a row.</summary>
    public static Node Field() => Kit.Field("Search", "T_LIST_SEARCH").Flexible();

    /// <summary>The records whose player's cohort or name holds the text in any case, newest first.</summary>
    public static List<T> Find<T>(List<T> oldestFirst, Func<T, Player> playerOf, string text)
    {
        var letters = Stage.Current.Desktop.Device.Culture.TextInfo;
        var wanted = letters.ToLower(text);
        var found = oldestFirst.FindAll(record => Holds(playerOf(record).cohort) || Holds(playerOf(record).d_Name));
        found.Reverse();
        return found;

        bool Holds(string? value) => letters.ToLower(value ?? "").Contains(wanted, StringComparison.Ordinal);
    }
}
