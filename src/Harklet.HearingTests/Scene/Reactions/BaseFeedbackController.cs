namespace Harklet.HearingTests;

/// <summary>A piece of animation or sound that answers a child's response. The scene decides which event calls it.</summary>
public class BaseFeedbackController : Component
{
    public virtual void doCorrect() { }

    public virtual void doIncorrect() { }

    /// <summary>Runs <paramref name="action"/> after so much game time, unless the node is hidden first.</summary>
    protected void After(float seconds, Action action) => StartRoutine(Delayed(seconds, action));

    private static IEnumerator<Wait> Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
