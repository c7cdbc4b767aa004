/*
 * Checks that DeviceDate writes dates it can read back under any of the listed cultures, even
 * after the culture changes, and that it reads the portal's dates independently of the culture.
 * The app is built only to set the culture, and the second test does not start it.
 */
using System.Globalization;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class DeviceDateTests
{
    private static readonly DateTime Evening = new(2026, 3, 4, 19, 45, 0);

    [Theory]
    [InlineData("en-AU")]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    [InlineData("ar-AE")]
    [InlineData("es-MX")]
    [InlineData("zh-CN")]
    [InlineData("zh-HK")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    public void Dates_read_back_in_every_culture_and_after_it_changes(string culture)
    {
        using var app = new HeadlessApp(new() { Culture = culture });
        var stored = DeviceDate.Write(Evening);

        // The year must be Gregorian even where the culture's calendar differs; the Thai calendar
        // would give 2569.
        Assert.Contains("2026", stored);
        Assert.Equal(Evening, DeviceDate.Read(stored));
        Assert.Equal(Evening.Date, DeviceDate.Read(DeviceDate.Write(Evening, "d")));
        Assert.Equal(DateTime.MinValue, DeviceDate.Read(DeviceDate.Write(DateTime.MinValue)));

        // The text written under the first culture is read under another, as after a change in the
        // device's settings.
        using var later = app.Restart(options => options with { Culture = "fi-FI" });
        Assert.Equal(Evening, DeviceDate.Read(stored));
    }

    [Theory]
    [InlineData("2015-03-04", "2015-03-04T00:00")]
    [InlineData("2015-03-04T10:30:00.000Z", "2015-03-04T10:30")]
    [InlineData("2015-03-04 10:30:00+10:00", "2015-03-04T00:30")]
    [InlineData("the day before", "0001-01-01T00:00")]
    [InlineData("2015-13-45", "0001-01-01T00:00")]
    [InlineData(null, "0001-01-01T00:00")]
    public void The_portals_dates_ignore_the_culture_and_an_unreadable_one_is_the_earliest(string? text, string expected)
    {
        // An offset is converted to UTC, so 10:30 at +10:00 reads as 00:30. Text that is missing
        // or no real date gives DateTime.MinValue.
        using var app = new HeadlessApp(new() { Culture = "ar-SA" }, startUp: false);

        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), DeviceDate.Read(text));
    }
}
