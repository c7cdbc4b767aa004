namespace Harklet.HearingTests;

/// <summary>For developers: places every picture at once, to check the placement table by eye.</summary>
public sealed class WorldObjectTester : Component
{
    private const int Scatter = 100;

    public List<Picture> inputOptions = [];
    public required Template shadowTemplate;

    /// <summary>Where the first picture goes, in screen pixels.</summary>
    public Vector2 screenPos;

    public required WorldPopulator world;

    /// <summary>Pixels from one picture to the next.</summary>
    public float counterFactor = 2;

    public required Camera cam;

    protected override void OnStart()
    {
        foreach (var (index, picture) in inputOptions.Index())
        {
            var point = LandingPoint.Under(cam, screenPos + new Vector2(index * counterFactor, Dice.Range(-Scatter, Scatter)));
            world.addInhabitant(point, picture, Stage.Scenes.Root.Add(shadowTemplate()), point);
        }
    }
}
