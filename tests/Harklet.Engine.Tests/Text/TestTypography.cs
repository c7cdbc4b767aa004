namespace Harklet.Engine.Tests;

/// <summary>Families that the test machine has for each script, and the languages that the tests are written in.</summary>
internal static class TestTypography
{
    public static readonly Typography Noto = new()
    {
        Text = new("Noto Sans"),
        Arabic = new("Noto Sans Arabic"),
        SimplifiedChinese = new("Noto Sans CJK SC"),
        TraditionalChinese = new("Noto Sans CJK HK"),
        Emoji = new("Noto Color Emoji"),
        TextLanguageOf = language => language switch
        {
            "ar" => TextLanguage.Arabic,
            "zh-Hans" => TextLanguage.SimplifiedChinese,
            "zh-HK" => TextLanguage.TraditionalChinese,
            _ => TextLanguage.Latin,
        },
    };
}
