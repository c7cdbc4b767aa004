using System.Globalization;

namespace Harklet.Screens;

/// <summary>What the lists of players and of sessions share: their order, their search and how a birth reads.</summary>
public static class PlayerListing
{
    private const float YearOnlyAge = 17;
    private const int JanuaryKey = 7;

    /// <summary>The records whose player's cohort or name holds the search text in any case, newest first.</summary>
    public static List<T> Search<T>(List<T> oldestFirst, Func<T, Player> playerOf, string text)
    {
        var letters = Stage.Current.Desktop.Device.Culture.TextInfo;
        string wanted = letters.ToLower(text);
        var found = oldestFirst.FindAll(record => Holds(playerOf(record).cohort) || Holds(playerOf(record).d_Name));
        found.Reverse();
        return found;

        bool Holds(string? value) => letters.ToLower(value ?? "").Contains(wanted, StringComparison.Ordinal);
    }

    /// <summary>A child's month and year; from 17 on, the year alone, or a span of years when it is only known roughly.</summary>
    public static string Birth(Player player, int yearsEitherWay = 0)
    {
        int year = player.d_DOBYear;
        if (AgeCalculation.GetAge(year, player.d_DOBMonth) < YearOnlyAge)
            return $"{Translator.Text("T_LOGIN_" + Digits(JanuaryKey + player.d_DOBMonth - 1))} {Digits(year)}";

        return yearsEitherWay == 0 ? Digits(year) : $"{Digits(year - yearsEitherWay)} - {Digits(year + yearsEitherWay)}";
    }

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
