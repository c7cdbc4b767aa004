namespace Harklet.Core;

public static class Languages
{
    public static IReadOnlyList<LanguageCode> All { get; } = Enum.GetValues<LanguageCode>()[1..];

    /// <summary>The language that a player's story is told in: theirs, or the region's first when they have none.</summary>
    public static LanguageCode OrRegional(this LanguageCode language) =>
        language == LanguageCode.UNSET ? LocaleLanguageMapping.getFirstLanguage() : language;

    /// <summary>The BCP 47 tag by which the interface picks its fonts and its direction.</summary>
    public static string Tag(this LanguageCode language) => language switch
    {
        LanguageCode.ES_MX => "es",
        LanguageCode.AR => "ar",
        LanguageCode.ZH_CMN => "zh-Hans",
        LanguageCode.ZH_YUE => "zh-HK",
        _ => "en",
    };

    /// <summary>The asset folder of the language's recordings, as in "voices/en".</summary>
    public static string VoiceFolder(this LanguageCode language) => language switch
    {
        LanguageCode.ES_MX => "voices/es",
        LanguageCode.AR => "voices/ar",
        LanguageCode.ZH_CMN => "voices/cmn",
        LanguageCode.ZH_YUE => "voices/yue",
        _ => "voices/en",
    };
}
