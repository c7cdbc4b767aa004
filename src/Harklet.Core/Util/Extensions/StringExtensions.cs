using System.Globalization;

namespace Harklet.Core;

public static class StringExtensions
{
    /// <summary>A date as the portal takes it; only the month is padded.</summary>
    public static string Date(int year, int month, int day) =>
        string.Create(CultureInfo.InvariantCulture, $"{year}-{DoubleDigit(month)}-{day}");

    public static string DoubleDigit(int num) => (num <= 9 ? "0" : "") + num.ToString(CultureInfo.InvariantCulture);
}
