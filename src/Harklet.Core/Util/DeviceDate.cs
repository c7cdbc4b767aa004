using System.Globalization;

namespace Harklet.Core;

/// <summary>Dates as text in the device's format, always on the Gregorian calendar.</summary>
public static class DeviceDate
{
    private const string CulturesKey = "dateCultures";

    private static readonly string[] DeviceForms = ["f", "d", "G"];
    private static readonly string[] IsoForms =
        ["yyyy-MM-dd", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK", "yyyy-MM-dd HH:mm:ss.FFFFFFFK", "yyyy-MM-dd'T'HH:mmK"];

    private static readonly RunLocal<DateTimeFormatInfo[]> Formats = new(LoadFormats);

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Stage.Current.Time.Now;

    /// <summary>Writes in a standard format; "f" is the form in which records keep their dates.</summary>
    public static string Write(DateTime date, string format = "f") => date.ToString(format, Formats.Value[0]);

    /// <summary>Reads a date of the portal or of this device; an empty or unreadable one is the earliest date.</summary>
    public static DateTime Read(string? text)
    {
        const DateTimeStyles Lenient = DateTimeStyles.AllowWhiteSpaces;
        if (string.IsNullOrWhiteSpace(text))
            return DateTime.MinValue;

        if (DateTime.TryParseExact(
                text, IsoForms, CultureInfo.InvariantCulture, Lenient | DateTimeStyles.AdjustToUniversal, out var date))
            return ToLocal(date);

        foreach (var format in Formats.Value)
        {
            if (DateTime.TryParseExact(text, DeviceForms, format, DateTimeStyles.None, out date))
                return date;
        }

        foreach (var format in Formats.Value)
        {
            if (DateTime.TryParse(text, format, Lenient | DateTimeStyles.AdjustToUniversal, out date))
                return ToLocal(date);
        }

        return DateTime.MinValue;
    }

    private static DateTime ToLocal(DateTime date) =>
        date.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(date, Stage.Current.Host.Time.LocalTimeZone) : date;

    /// <summary>The device's format, then those of its earlier cultures, in which stored dates may still be written.</summary>
    private static DateTimeFormatInfo[] LoadFormats()
    {
        var culture = Stage.Current.Desktop.Device.Culture;
        string[] earlier =
            [.. Preferences.Plain.GetString(CulturesKey).Split(',').Where(name => name != "" && name != culture.Name)];
        Preferences.Plain.SetString(CulturesKey, string.Join(',', [culture.Name, .. earlier]));
        return [Gregorian(culture), .. earlier.Select(CultureNamed).Select(Gregorian), DateTimeFormatInfo.InvariantInfo];
    }

    private static CultureInfo CultureNamed(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private static DateTimeFormatInfo Gregorian(CultureInfo culture)
    {
        if (culture.DateTimeFormat.Calendar is GregorianCalendar)
            return culture.DateTimeFormat;
        if (culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault() is not { } calendar)
            return DateTimeFormatInfo.InvariantInfo;

        var format = (DateTimeFormatInfo)culture.DateTimeFormat.Clone();
        format.Calendar = calendar;
        return format;
    }
}
