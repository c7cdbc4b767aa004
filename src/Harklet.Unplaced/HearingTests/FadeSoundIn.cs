namespace Harklet.HearingTests;

/// <summary>Starts its node's sound from silence and brings it up to the volume that the scene gave it.</summary>
public sealed class FadeSoundIn : Component
{
    /// <summary>Loudness per second.</summary>
    public float rate = 0.01f;

    private float maxVolume;
    private AudioSource _source = null!;

    protected override void OnStart()
    {
        _source = Node.Require<AudioSource>();
        (maxVolume, _source.Volume) = (_source.Volume, 0);
        _source.Play();
    }

    protected override void OnUpdate()
    {
        if (_source.Volume < maxVolume)
            Loudness.SetLoudness(_source, Loudness.GetLoudness(_source) + rate * Time.Delta);
    }
}
