namespace Harklet.Autoplay;

/// <summary>Raises one test's signal-to-noise ratio when it starts.</summary>
public sealed class DBIncrease : Component
{
    public Session.TestType chosenTestId;
    public float increaseBy = 2;

    protected override void OnStart() => Session.Instance.CurrentSNR[(int)chosenTestId] += increaseBy;
}
