/*
 * Picks a frame sequence on each update and shows its current frame as the renderer's main
 * texture. Flags only record names; the order of the sequences decides which wins when several are
 * raised.
 */
namespace Harklet.Engine;

/// <summary>Plays on its node's renderer the first sequence whose flag is set, or else the last sequence.</summary>
public sealed class Animator(params FrameSequence[] sequences) : Component
{
    private readonly HashSet<string> _raised = [];
    private FrameSequence? _playing;
    private float _elapsed;

    public bool GetFlag(string name) => _raised.Contains(name);

    public void SetFlag(string name, bool value) => _ = value ? _raised.Add(name) : _raised.Remove(name);

    protected override void OnUpdate()
    {
        var chosen = Choose();
        // A change of sequence restarts the clock at 0, so the new one begins at its first frame.
        _elapsed = chosen == _playing ? _elapsed + Time.Delta : 0;
        _playing = chosen;
        if (chosen is not null)
            Node.Require<Renderer>().Material.MainTexture = chosen.FrameAt(_elapsed);
    }

    private FrameSequence? Choose()
    {
        foreach (var sequence in sequences)
        {
            if (GetFlag(sequence.Flag))
                return sequence;
        }
        return sequences is [.., var last] ? last : null;
    }
}
