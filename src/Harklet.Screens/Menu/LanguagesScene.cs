/*
 * Lays out one tile per language in a two-column grid, and plays that language's sample when its
 * tile is pressed. The tiles share a single audio source, which Build creates before them and
 * passes to each one's press handler.
 */
namespace Harklet.Screens;

/// <summary>Every story language, whatever the region, with a sample of its voice.</summary>
public static class LanguagesScene
{
    private const float SampleVolume = 0.3f;

    public static Node Build() => Kit.Screen("Languages",
        new GenericUIController().As(out var navigation),
        new AudioSource { Volume = SampleVolume }.As(out var voice),
        Kit.Page("Page",
            Kit.Header(Kit.BackButton(navigation.goToMainMenu), Kit.Text("T_LANGUAGES_TITLE", Theme.Title)),
            Kit.Text("T_LANGUAGES_INTRO"),
            new Node("Voices", new Grid { Columns = 2, Spacing = Theme.Gap })
                .With([.. Languages.All.Select(language => Sample(language, voice))]).Flexible(),
            Kit.Notice(Kit.Text("T_LANGUAGES_NOTE"))));

    private static Node Sample(LanguageCode language, AudioSource voice) =>
        Kit.Tile($"{language}", () => Play(language, voice), new Row { Padding = Theme.Gap, Spacing = Theme.Space },
            Kit.Badge("speaker", Theme.Navy, Theme.Sky, Theme.SmallControlHeight),
            Kit.Value("Name", Theme.Strong, LocaleLanguageMapping.LanguageLabel(language)).Flexible(),
            Kit.Value("Code", Theme.Caption, $"{language}"));

    /// <summary>
    /// Giving the shared source a new clip replaces the last one, so samples are not mixed. Each
    /// language's voice folder needs a clip at this same relative path.
    /// </summary>
    private static void Play(LanguageCode language, AudioSource voice)
    {
        voice.Clip = voice.Stage.Assets.Clip($"{language.VoiceFolder()}/story/helicopter-intro");
        voice.Play();
    }
}
