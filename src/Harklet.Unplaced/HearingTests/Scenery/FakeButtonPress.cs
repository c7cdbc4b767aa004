/*
 * Listens for touches while enabled, and bounces when the main camera finds this very node at the
 * touched point.
 */
namespace Harklet.HearingTests;

/// <summary>Bounces when its collider is touched.</summary>
public sealed class FakeButtonPress : Component
{
    public Vector3 punchVector = new(3, 0, 0);

    private Camera? _camera;

    protected override void OnEnable()
    {
        Stage.Input.FingerDown += OnFingerDown;
        // Looked up at each enabling; if no camera is found, touches do nothing.
        _camera = Stage.Find("Main Camera")?.Get<Camera>();
    }

    /// <summary>
    /// Pairs with OnEnable, so that enabling again does not subscribe twice.
    /// </summary>
    protected override void OnDisable() => Stage.Input.FingerDown -= OnFingerDown;

    private void OnFingerDown(Vector2 position)
    {
        if (_camera?.NodeAt(position) == Node)
            StartRoutine(Bounce());
    }

    private IEnumerator<Wait> Bounce()
    {
        yield return Wait.Seconds(0);
        Node.PunchScale(punchVector, 1);
    }
}
