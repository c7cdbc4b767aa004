namespace Harklet.Engine;

/// <summary>
/// Pictures that an <see cref="Animator"/> loops through while <paramref name="flag"/> is set; a null shows nothing.
/// </summary>
public sealed class FrameSequence(string flag, float framesPerSecond, params Picture?[] frames)
{
    public string Flag => flag;

    internal Picture? FrameAt(float seconds) => frames[(int)(seconds * framesPerSecond) % frames.Length];
}
