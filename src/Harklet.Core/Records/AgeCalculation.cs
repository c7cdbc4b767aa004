namespace Harklet.Core;

public static class AgeCalculation
{
    /// <summary>The age in years and twelfths; the day of the month plays no part.</summary>
    public static float GetAge(int year, int monthNumber)
    {
        var now = DeviceDate.Now;
        var years = now.Year - year;
        var months = now.Month - monthNumber;
        return months < 0 ? years - 1 + (months + 12) / 12f : years + months / 12f;
    }
}
