namespace Harklet.HearingTests;

/// <summary>A place of the story, with the camera that frames it.</summary>
/// <param name="Node">Holds the camera and the scenery.</param>
/// <param name="Camera">On the node named "Main Camera".</param>
/// <param name="Ground">The strip that leads: when its texture offset moves, the other strips follow at their own pace.</param>
public sealed record Backdrop(Node Node, Camera Camera, StripRenderer Ground) : INodePart
{
    /// <summary>Slides the scenery to the left by so many units at <see cref="Backdrops.StageDepth"/>.</summary>
    public void Scroll(float distance) =>
        Ground.Material.TextureOffset = new Vector2((Ground.Material.TextureOffset.X + distance / Backdrops.StripWidth) % 1, 0);

    public void AttachTo(Node node) => node.Add(Node);
}
