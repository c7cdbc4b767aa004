/*
 * One routine punches the z rotation by a random amount, again and again.
 */
namespace Harklet.HearingTests;

/// <summary>Wobbles endlessly, a new twitch every second.</summary>
public sealed class WheelController : Component
{
    protected override void OnStart() => StartRoutine(Wobble());

    private IEnumerator<Wait> Wobble()
    {
        while (true)
        {
            Node.PunchRotation(Vector3.UnitZ * Dice.Range(-25, 25), Dice.Range(2f, 4f));
            // Shorter than a punch, which lasts 2 to 4 seconds, so twitches overlap.
            yield return Wait.Seconds(1);
        }
    }
}
