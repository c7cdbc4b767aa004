namespace Harklet.Engine;

/// <summary>What typesetting needs to know of a language: its direction, and which forms its Chinese characters take.</summary>
public enum TextLanguage
{
    Latin,
    Arabic,
    SimplifiedChinese,
    TraditionalChinese,
}
