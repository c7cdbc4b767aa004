using System.Runtime.InteropServices;

namespace Harklet.Headless;

/// <summary>What reached each ear, at the mixer's sample rate.</summary>
public sealed class Recording : IDisposable
{
    private readonly List<float> _left = [];
    private readonly List<float> _right = [];
    private bool _ended;

    public ReadOnlySpan<float> Left => CollectionsMarshal.AsSpan(_left);

    public ReadOnlySpan<float> Right => CollectionsMarshal.AsSpan(_right);

    /// <summary>The number of samples in each ear so far, which also serves to mark a moment.</summary>
    public int Count => _left.Count;

    public bool IsSilent => !Left.ContainsAnyExcept(0) && !Right.ContainsAnyExcept(0);

    public void Append(ReadOnlySpan<float> interleaved)
    {
        for (var i = 0; i < interleaved.Length && !_ended; i += Mixer.Channels)
        {
            _left.Add(interleaved[i]);
            _right.Add(interleaved[i + 1]);
        }
    }

    /// <summary>Stops recording; the samples stay.</summary>
    public void Dispose() => _ended = true;
}
