/*
 * Waits once from start, then deactivates the node instead of destroying it, so it can be
 * activated again.
 */
namespace Harklet.HearingTests;

/// <summary>Hides its node after a time.</summary>
public sealed class KillAfter : Component
{
    public float seconds = 5;

    protected override void OnStart() => StartRoutine(Expire());

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(seconds);
        Node.SetActive(false);
    }
}
