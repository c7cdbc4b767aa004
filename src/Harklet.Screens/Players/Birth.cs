using System.Globalization;

namespace Harklet.Screens;

/// <summary>The births that the screens offer, and how they write one.</summary>
public static class Birth
{
    /// <summary>Nobody younger is screened.</summary>
    public const float YoungestAge = 4;

    /// <summary>From this age on, months are not shown.</summary>
    public const float YearsOnlyAge = 17;

    private const int JanuaryKey = 7;

    /// <summary>Latest first.</summary>
    public static IEnumerable<string> ChildYears() => YearsAgo(3, 18);

    /// <summary>Latest first.</summary>
    public static IEnumerable<string> AdultYears() => YearsAgo(18, 79);

    /// <param name="month">1 is January.</param>
    public static string MonthName(int month) => Translator.Text("T_LOGIN_" + Digits(JanuaryKey + month - 1));

    /// <summary>A child's month and year; later the year alone, or a span of years when it is only known roughly.</summary>
    public static string Of(Player player, int yearsEitherWay = 0)
    {
        var year = player.d_DOBYear;
        if (AgeCalculation.GetAge(year, player.d_DOBMonth) < YearsOnlyAge)
            return $"{MonthName(player.d_DOBMonth)} {Digits(year)}";

        return yearsEitherWay == 0 ? Digits(year) : $"{Digits(year - yearsEitherWay)} - {Digits(year + yearsEitherWay)}";
    }

    private static IEnumerable<string> YearsAgo(int fewest, int most) =>
        Enumerable.Range(fewest, most - fewest + 1).Select(ago => Digits(DeviceDate.Now.Year - ago));

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
