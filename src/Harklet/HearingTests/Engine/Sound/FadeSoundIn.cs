namespace Harklet.HearingTests;

/// <summary>Starts its node's sound from silence and brings it up to the volume that the scene gave it.</summary>
public sealed class FadeSoundIn : Component
{
    /// <summary>Loudness per second.</summary>
    public float rate = 0.01f;

    private float maxVolume;
    private AudioSource source = null!;

    protected override void OnStart()
    {
        source = Node.Require<AudioSource>();
        (maxVolume, source.Volume) = (source.Volume, 0);
        source.Play();
    }

    protected override void OnUpdate()
    {
        if (source.Volume < maxVolume)
            Loudness.SetLoudness(source, Loudness.GetLoudness(source) + rate * Time.Delta);
    }
}
