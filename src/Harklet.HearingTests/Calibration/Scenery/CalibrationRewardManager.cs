namespace Harklet.HearingTests;

/// <summary>The reward for a right pick: its picture on every sticker surface, and the sound of this node's source.</summary>
public sealed class CalibrationRewardManager : Component
{
    public List<DecalController> allDecalControllers = [];

    public void applyDecals(Picture sticker)
    {
        foreach (var surface in allDecalControllers)
            surface.stickerApplication(sticker);
        Node.Require<AudioSource>().Play();
    }

    protected override void OnStart() => allDecalControllers = Stage.FindAll<DecalController>();
}
