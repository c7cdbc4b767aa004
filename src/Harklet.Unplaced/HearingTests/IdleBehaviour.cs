namespace Harklet.HearingTests;

/// <summary>A creature that now and then turns to face the other way.</summary>
public sealed class IdleBehaviour : Component
{
    protected override void OnStart() => StartRoutine(TurnNowAndThen());

    private IEnumerator<Wait> TurnNowAndThen()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(1.5f, 3.5f));
            Node.LocalScale *= new Vector3(-1, 1, 1);
            Node.Position += Vector3.UnitX * (Node.LocalScale.X > 0 ? 3 : -3) * Time.Delta;
        }
    }
}
