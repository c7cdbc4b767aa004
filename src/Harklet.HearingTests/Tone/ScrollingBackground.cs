namespace Harklet.HearingTests;

/// <summary>Scrolls its node's picture unless the test is paused. The tone game's trial points lie along its offset.</summary>
public sealed class ScrollingBackground : Component
{
    /// <summary>Cycles per second of game time.</summary>
    public float speed = 1;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float offset;

    private Material mat = null!;
    private Vector2 newOffsetVector;
    private TestStopper? stopper;

    protected override void OnStart()
    {
        stopper = Stage.Find("_TestStopper")?.Get<TestStopper>();
        mat = Node.Require<Renderer>().Material;
    }

    protected override void OnUpdate()
    {
        if (stopper is { paused: true })
            return;
        offset += Time.Delta * speed;
        if (offset >= 1)
            offset = 0;
        newOffsetVector.X = offset;
        mat.TextureOffset = newOffsetVector;
    }
}
