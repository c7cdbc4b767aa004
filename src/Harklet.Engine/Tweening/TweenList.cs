/*
 * Holds the stage's tweens, advances them in the order they were started and drops the finished
 * ones after each pass.
 */
namespace Harklet.Engine;

internal sealed class TweenList(Stage stage)
{
    private readonly List<Tween> _tweens = [];

    public Tween Start(Node node, Motion motion, Func<Action<float>> begin)
    {
        var tween = new Tween(node, motion, begin);
        _tweens.Add(tween);
        if (motion is { Seconds: <= 0, Delay: <= 0 })
            tween.Advance(0);
        return tween;
    }

    public bool Moves(Node node) => _tweens.Exists(tween => tween.Node == node && !tween.IsDone);

    public void Cancel(Node node)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Node == node)
                tween.Cancel();
        }
    }

    /// <summary>
    /// Tweens that a callback starts lie beyond the count taken beforehand, so this pass does not
    /// reach them. Cancelling only marks a tween, which keeps the indexes valid until the loop is
    /// over.
    /// </summary>
    public void Advance()
    {
        // Oldest first, so that the newest of two tweens of one value has the last word.
        for (int i = 0, count = _tweens.Count; i < count; i++)
            stage.Guard(_tweens[i], stage.Time.Delta, static (tween, delta) => tween.Advance(delta));
        _tweens.RemoveAll(static tween => tween.IsDone);
    }
}
