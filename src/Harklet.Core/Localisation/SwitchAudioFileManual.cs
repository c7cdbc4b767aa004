namespace Harklet.Core;

/// <summary>Plays its node's source with the clip for the supervisor's language, or else for the player's age.</summary>
public sealed class SwitchAudioFileManual : Component
{
    public TranslatedClip[] translatedClips = [];
    public AudioClip? defaultForAdults;
    public AudioClip? defaultForChildren;

    protected override void OnStart()
    {
        var language = LocaleLanguageMapping.getSupervisorLanguage();
        var source = Node.Require<AudioSource>();
        source.Clip = translatedClips.LastOrDefault(entry => entry.language == language)?.clip
            ?? (Session.Instance.IsAdult ? defaultForAdults : defaultForChildren);
        source.Play();
    }

    public sealed record TranslatedClip(LanguageCode language, AudioClip clip);
}
