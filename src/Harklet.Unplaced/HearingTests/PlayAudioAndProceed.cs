namespace Harklet.HearingTests;

/// <summary>Plays its node's clip and goes on to the next game scene.</summary>
public sealed class PlayAudioAndProceed : Component
{
    protected override void OnStart()
    {
        StartRoutine(PlayAndProceed(Node.Require<AudioSource>()));
        Stage.Mixer.ListenerVolume = 1;
    }

    private static IEnumerator<Wait> PlayAndProceed(AudioSource source)
    {
        source.Play();
        yield return Wait.Seconds(source.Clip?.Length ?? 0);
        DynamicSceneLoader.Instance.nextScene();
    }
}
