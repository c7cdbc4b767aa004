namespace Harklet.HearingTests;

/// <summary>Drifts from where it stands to <see cref="pointB"/> again and again, losing its stickers there.</summary>
public sealed class Repeater : Component
{
    private const float CrossingTime = 3;

    public Vector3 pointB;
    public Renderer? r;

    /// <summary>How far the current crossing has come, from 0 to 1.</summary>
    public float i;
    private Vector3 _pointA;
    private float _rate;

    protected override void OnStart()
    {
        _pointA = Node.Position;
        BeginCrossing(Dice.Value());
    }

    protected override void OnUpdate()
    {
        i += Time.Delta * _rate;
        if (i >= 1)
        {
            DecalController.RemoveAllFrom(Node);
            BeginCrossing(0);
        }

        Node.Position = Vector3.Lerp(_pointA, pointB, i);
    }

    private void BeginCrossing(float progress) => (i, _rate) = (progress, 0.06f / CrossingTime + Dice.Value() * 0.05f);
}
