namespace Harklet.HearingTests;

/// <summary>A story character, as the narration and the games drive it.</summary>
public class BaseCharacterActionsController : Component
{
    /// <summary>1 walks toward negative x, -1 toward positive x.</summary>
    public float dir = 1;

    public virtual void talk() { }

    public virtual void stop_talking() { }

    public virtual void walk(float distance, float timeInSeconds) =>
        Node.MoveBy(new Vector3(-dir * distance, 0, 0), new(timeInSeconds, Ease.OutExpo));

    public virtual void stop_walking() { }
}
