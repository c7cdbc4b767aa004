namespace Harklet.HearingTests;

/// <summary>A row of scenery that scrolls sideways for ever: what leaves at one end comes back in at the other.</summary>
public sealed class MovingLayer : Component
{
    public EDirection movementDirection = EDirection.LEFT;

    /// <summary>Full speed, in local units per second.</summary>
    public float baseSpeed = 20;

    public bool moving;
    public required Node leftLimit;
    public required Node rightLimit;
    public List<LayerObject> targets = [];

    /// <summary>Its children are the layer's own objects.</summary>
    public required Node objectHolder;

    public float currentSpeed;
    public bool slowingDown;
    public float accelerationTime = 0.25f;
    public float slowingDownTime = 0.25f;

    /// <summary>Seconds into the present ramp, up or down.</summary>
    public float elapsedTimeAccelerating;

    public List<LayerObject> activeTargets = [];

    /// <summary>Objects that have left and wait to come back in.</summary>
    public List<LayerObject> unactiveTargets = [];

    /// <summary>Objects from outside, which ride along until they are out of sight.</summary>
    public List<LayerObject> orphanObjects = [];

    public enum EDirection
    {
        LEFT,
        RIGHT,
    }

    /// <summary>How far the layer moved along its x axis in its latest update.</summary>
    public float LastStep { get; private set; }

    private bool MovesLeft => movementDirection == EDirection.LEFT;

    public void addOrphaneObject(Node target) =>
        StartRoutine(addOrphanDelayed(new LayerObject(target, target.Get<Renderer>(), active: false)));

    protected override void OnCreate()
    {
        targets = [.. objectHolder.Children.Select(child => new LayerObject(child, targetRenderer: null, active: true))];
        activeTargets = [.. targets];
        unactiveTargets = new List<LayerObject>(targets.Count);
    }

    protected override void OnUpdate()
    {
        LastStep = 0;
        if (moving)
        {
            SpeedUp();
        }
        else if (slowingDown)
        {
            SlowDown();
        }
        else
        {
            if (currentSpeed > 0)
                (slowingDown, elapsedTimeAccelerating) = (true, 0);
            return;
        }

        BringOneBack();
        LastStep = currentSpeed * Time.Delta * (MovesLeft ? -1 : 1);
        Shift(activeTargets);
        Shift(orphanObjects);
        RetireLeavers();
        DropUnseenOrphans();
    }

    private IEnumerator<Wait> addOrphanDelayed(LayerObject orphan)
    {
        yield return Wait.NextFrame;
        orphanObjects.Add(orphan);
    }

    private void SpeedUp()
    {
        if (slowingDown)
            (slowingDown, elapsedTimeAccelerating) = (false, 0);
        if (currentSpeed < baseSpeed)
            currentSpeed = AdvanceRamp(accelerationTime) * baseSpeed;
    }

    private void SlowDown()
    {
        var remaining = 1 - AdvanceRamp(slowingDownTime);
        currentSpeed = remaining * baseSpeed;
        if (remaining == 0)
            (slowingDown, elapsedTimeAccelerating) = (false, 0);
    }

    /// <summary>The share of the ramp that was done when this frame began.</summary>
    private float AdvanceRamp(float seconds)
    {
        var done = elapsedTimeAccelerating < seconds ? elapsedTimeAccelerating / seconds : 1;
        elapsedTimeAccelerating += Time.Delta;
        return done;
    }

    private void BringOneBack()
    {
        if (unactiveTargets.Count == 0)
            return;

        var index = Dice.Range(0, unactiveTargets.Count);
        var entry = unactiveTargets[index];
        unactiveTargets.RemoveAt(index);
        activeTargets.Add(entry);
        entry.target.LocalPosition = entry.target.LocalPosition with { X = (MovesLeft ? rightLimit : leftLimit).LocalPosition.X };
    }

    private void Shift(List<LayerObject> entries)
    {
        foreach (var entry in entries)
            entry.target.LocalPosition += Vector3.UnitX * LastStep;
    }

    private void RetireLeavers()
    {
        for (var i = activeTargets.Count - 1; i >= 0; i--)
        {
            var x = activeTargets[i].target.LocalPosition.X;
            if (MovesLeft ? x < leftLimit.LocalPosition.X : x > rightLimit.LocalPosition.X)
            {
                unactiveTargets.Add(activeTargets[i]);
                activeTargets.RemoveAt(i);
            }
        }
    }

    private void DropUnseenOrphans()
    {
        for (var i = orphanObjects.Count - 1; i >= 0; i--)
        {
            if (orphanObjects[i].targetRenderer is not { IsVisible: false } renderer)
                continue;

            // They all stop just past the edge, where a widened window would show them in a heap.
            renderer.Enabled = false;
            orphanObjects.RemoveAt(i);
        }
    }

    /// <param name="target">The node that is moved.</param>
    /// <param name="targetRenderer">Tells when an object from outside has gone out of sight.</param>
    /// <param name="active">True for the layer's own objects.</param>
    public readonly record struct LayerObject(Node target, Renderer? targetRenderer, bool active);
}
