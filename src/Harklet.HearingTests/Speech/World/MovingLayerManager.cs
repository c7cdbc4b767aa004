namespace Harklet.HearingTests;

/// <summary>Starts and stops the layers of the scenery together.</summary>
public sealed class MovingLayerManager : Component
{
    public float baseSpeed = 2;
    public bool moving;
    public required List<MovingLayer> layers;

    /// <summary>Lets <paramref name="obj"/> scroll away with the first layer.</summary>
    public void addObjectToLayers(Node obj) => layers[0].addOrphaneObject(obj);

    protected override void OnStart()
    {
        foreach (var layer in layers)
            layer.baseSpeed = baseSpeed;
    }

    protected override void OnUpdate()
    {
        foreach (var layer in layers)
            layer.moving = moving;
    }
}
