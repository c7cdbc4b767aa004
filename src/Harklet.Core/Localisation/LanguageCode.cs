namespace Harklet.Core;

/// <summary>A language; its value is its index in an entry of the text table.</summary>
public enum LanguageCode
{
    UNSET = 0,
    EN_AU = 2,
    EN_US = 3,
    EN_GB = 4,
    ES_MX = 5,
    AR = 6,
    ZH_CMN = 7,
    ZH_YUE = 8,
}
