/*
 * Checks where Settings takes its values from: the built-in text, a download or the copy stored in
 * Preferences. TIN_MISSES_STOP tells them apart, being 6 when built in and 3 in Tuned. The first
 * two tests serve the download through a ScriptedHost, and the last plants a stored copy before
 * Settings is first read.
 */
using Harklet.Headless;

namespace Harklet.Tests;

public sealed class SettingsTests
{
    private const string Tuned = """{"TIN_MISSES_STOP": 3, "SIQ_MAX_ASE": 2.0, "HUGE": 3000000000}""";

    private static int MissesToStop => Settings.Instance.getSettingInt("TIN_MISSES_STOP");

    [Fact]
    public void A_download_replaces_the_built_in_values_from_then_on()
    {
        using var app = new ScriptedHost().Answer("settings.json", Tuned).StartApp();
        Assert.Equal(6, MissesToStop);
        app.Step(2);

        Assert.Equal((3, 2f), (MissesToStop, Settings.Instance.getSettingFloat("SIQ_MAX_ASE")));
        // Each getter takes only its own kind of number: 3 is not read as a float, nor 2.0 as an
        // int.
        Assert.Throws<InvalidCastException>(() => Settings.Instance.getSettingFloat("TIN_MISSES_STOP"));
        Assert.Throws<InvalidCastException>(() => Settings.Instance.getSettingInt("SIQ_MAX_ASE"));
        // 3000000000 is above the largest int, 2147483647, and must throw instead of wrapping
        // round.
        Assert.Throws<OverflowException>(() => Settings.Instance.getSettingInt("HUGE"));
        Assert.Equal(0, Settings.Instance.getSettingInt("OTHER"));
        Assert.Contains("Missing Key! OTHER", app.Log.Lines);

        // Without a network, the 3 can only come from the copy stored by the earlier run.
        using var offline = app.Restart(options => options with { Http = new NoNetwork() });
        Assert.Equal(3, MissesToStop);
    }

    [Theory]
    [InlineData(403, Tuned)]
    [InlineData(200, "<html>")]
    [InlineData(200, "[3]")]
    public void A_failed_download_changes_nothing(int status, string body)
    {
        using var app = new ScriptedHost().Answer("settings.json", body, status).StartApp();
        var builtIn = Settings.Instance.settingsText;

        app.Step(2);

        Assert.Equal((6, builtIn), (MissesToStop, Preferences.Plain.GetString("settingsText")));
    }

    [Theory]
    [InlineData(Tuned, "0.9.0")]
    [InlineData("{broken", null)]
    public void A_copy_that_is_unreadable_or_from_another_version_gives_way_to_the_built_in_one(string stored, string? version)
    {
        using var host = new HeadlessHost();
        Preferences.Plain.SetString("settingsText", stored);
        // A null version stands for the current one, so the broken text is rejected for its
        // content alone and the readable one for its version alone.
        Preferences.Plain.SetInt("appVersionRanSettings: " + (version ?? AppInfo.Version), 1);

        Assert.Equal(6, MissesToStop);
    }
}
