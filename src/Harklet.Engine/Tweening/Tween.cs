namespace Harklet.Engine;

/// <summary>A value on its way. It goes on while its node is hidden and ends when the node does.</summary>
public sealed class Tween
{
    private readonly Motion _motion;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private float _elapsed;

    // The start value is read when the delay is over, which is why the setter is made late.
    internal Tween(Node node, Motion motion, Func<Action<float>> begin) => (Node, _motion, _begin) = (node, motion, begin);

    public bool IsDone { get; private set; }

    internal Node Node { get; }

    /// <summary>Leaves the value where it is.</summary>
    public void Cancel() => IsDone = true;

    internal void Advance(float delta)
    {
        IsDone |= Node.IsDestroyed;
        _elapsed += delta;
        if (IsDone || _elapsed < _motion.Delay)
            return;

        var legs = _motion.PingPong ? 2 : 1;
        var progress = _motion.Seconds > 0 ? MathF.Min((_elapsed - _motion.Delay) / _motion.Seconds, legs) : legs;
        IsDone = progress >= legs;
        _apply ??= _begin();
        _apply(_motion.Curve(progress > 1 ? 2 - progress : progress));
        if (IsDone)
            _motion.Done?.Invoke();
    }
}
