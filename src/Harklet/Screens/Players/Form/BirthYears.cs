/*
 * Lists birth years by counting back from the device's current year.
 */
using System.Globalization;

namespace Harklet.Screens;

/// <summary>The birth years on offer today, latest first.</summary>
public static class BirthYears
{
    public static IEnumerable<string> Child() => YearsAgo(3, 18);

    public static IEnumerable<string> Adult() => YearsAgo(18, 79);

    /// <summary>
    /// Both ends count: 3 to 18 gives 16 years.
    /// </summary>
    private static IEnumerable<string> YearsAgo(int fewest, int most) =>
        Enumerable.Range(fewest, most - fewest + 1)
            .Select(ago => (DeviceDate.Now.Year - ago).ToString(CultureInfo.InvariantCulture));
}
