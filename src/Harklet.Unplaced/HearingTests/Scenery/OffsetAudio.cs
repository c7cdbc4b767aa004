namespace Harklet.HearingTests;

/// <summary>Starts its audio source half-way through the clip.</summary>
public sealed class OffsetAudio : Component
{
    protected override void OnStart()
    {
        var source = Node.Require<AudioSource>();
        source.Position = (source.Clip?.SampleCount ?? 0) / 2;
    }
}
