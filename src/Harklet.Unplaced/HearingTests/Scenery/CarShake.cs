/*
 * One routine picks a random length, punches the position in y and z for that long, and repeats.
 */
namespace Harklet.HearingTests;

/// <summary>Jolts endlessly, as on a rough road.</summary>
public sealed class CarShake : Component
{
    public float force = 1;

    protected override void OnStart() => StartRoutine(Shake());

    private IEnumerator<Wait> Shake()
    {
        while (true)
        {
            var seconds = Dice.Range(0.6f, 2);
            Node.PunchPosition(new Vector3(0, Dice.Range(-0.3f, 0.3f), Dice.Range(-0.05f, 0.05f)) * force, seconds);
            // Waiting for the punch's own length keeps one jolt from overlapping the next.
            yield return Wait.Seconds(seconds);
        }
    }
}
