namespace Harklet.HearingTests;

/// <summary>Turns by a fixed step each frame, except during the event hub's pause.</summary>
public sealed class GlobeController : Component
{
    public float rotationSpeed = 0.5f;

    protected override void OnUpdate()
    {
        if (!EventManager.Instance.GamePaused)
            Node.Rotate(Vector3.UnitZ * -rotationSpeed);
    }
}
