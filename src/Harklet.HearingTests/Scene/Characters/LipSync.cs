namespace Harklet.HearingTests;

/// <summary>
/// Moves a character's mouth while the source plays one of her lines. Test words are not among them: her beak would tell
/// how long the word is.
/// </summary>
public sealed class LipSync(TalkingCharacter character, AudioSource source, List<AudioClip> lines) : Component
{
    private bool _talking;

    protected override void OnUpdate()
    {
        var talking = source is { IsPlaying: true, Clip: { } clip } && lines.Contains(clip);
        if (talking == _talking)
            return;

        _talking = talking;
        if (talking)
            character.talk();
        else
            character.stop_talking();
    }
}
