namespace Harklet.HearingTests;

/// <summary>Takes the view from the balloons down to the sailboats.</summary>
public sealed class CameraMovement : Component
{
    public float FSD = 45;

    public void moveDown() => Node.MoveAnchoredTo(new Vector3(0, -37.5f, -15), new(1, Ease.InOutQuad));
}
