namespace Harklet.HearingTests;

/// <summary>The clips and options of a story variant, for its authors. The games take theirs from their scenes.</summary>
public sealed class SatchelSpeechInputMapping
{
    public AudioClip? calibrationIntro;
    public AudioClip? toneIntro;
    public List<InputOption> inputOptions = [];
}
