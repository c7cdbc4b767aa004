namespace Harklet.Engine;

/// <summary>
/// The families that a stage's text is set in, for each role and script, and what each of its languages is to
/// typesetting. The app hands its own to the stage; without one, the system chooses every face and every language is
/// set as Latin.
/// </summary>
public sealed class Typography
{
    public static readonly Typography Plain = new();

    /// <summary>Whatever no other family here has.</summary>
    public FontFamily Text { get; init; } = new();

    /// <summary>Latin headings, before <see cref="Text"/>.</summary>
    public FontFamily Heading { get; init; } = new();

    public FontFamily BoldHeading { get; init; } = new();

    public FontFamily Arabic { get; init; } = new();

    public FontFamily SimplifiedChinese { get; init; } = new();

    public FontFamily TraditionalChinese { get; init; } = new();

    public FontFamily Emoji { get; init; } = new();

    /// <summary>Takes a BCP 47 tag, as <see cref="UiSystem.Language"/> holds it.</summary>
    public Func<string, TextLanguage> TextLanguageOf { get; init; } = _ => TextLanguage.Latin;
}
