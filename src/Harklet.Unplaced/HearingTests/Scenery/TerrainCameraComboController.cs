namespace Harklet.HearingTests;

/// <summary>Travels along the world's z axis, except during the event hub's pause.</summary>
public sealed class TerrainCameraComboController : Component
{
    public float speed = 25;

    protected override void OnUpdate()
    {
        if (!EventManager.Instance.GamePaused)
            Node.Position += Vector3.UnitZ * speed * Time.Delta;
    }
}
