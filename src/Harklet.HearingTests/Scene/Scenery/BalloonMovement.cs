/*
 * Drifts scenery by small changes to each node per frame. OnCreate draws the speeds once and
 * OnUpdate reuses them, so the balloons that share a speed keep in step. The state field picks the
 * branch each frame, and a value other than 0 or 1 moves nothing.
 */
namespace Harklet.HearingTests;

/// <summary>Five balloons that drift by a fixed step each frame in state 0; in state 1 the first shrinks away.</summary>
public sealed class BalloonMovement : Component
{
    public required Node balloon1;
    public required Node balloon2;
    public required Node balloon3;
    public required Node balloon4;
    public required Node balloon5;
    public int state;

    private float speed;
    private float vspeed;
    private float Nvspeed;
    private float Backspeed;

    protected override void OnCreate()
    {
        Backspeed = 0.01f + 0.05f * Dice.Value();
        vspeed = 0.01f + 0.005f * Dice.Value();
        // Negated, unlike vspeed: a roll of 0.5 gives -0.0035 units per frame.
        Nvspeed = -(0.001f + 0.005f * Dice.Value());
        speed = 0.01f + 0.005f * Dice.Value();
    }

    protected override void OnUpdate()
    {
        if (state == 0)
        {
            balloon1.Translate(new Vector3(speed, Nvspeed, 0));
            balloon2.Translate(new Vector3(speed, vspeed, 0));
            balloon3.Translate(new Vector3(speed, Nvspeed, 0));
            balloon4.Translate(new Vector3(speed, vspeed, 0));
            balloon5.Translate(new Vector3(Backspeed, 0, 0));
        }
        else if (state == 1)
        {
            // The other four hang still, since only state 0 translates them.
            balloon1.MoveTo(new Vector3(0.47f, -0.23f, -0.4f), new(3, Ease.OutExpo));
            balloon1.ScaleTo(Vector3.Zero, new(3, Ease.OutExpo));
        }
    }
}
