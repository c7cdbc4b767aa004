namespace Harklet.HearingTests;

/// <summary>The lake and all that moves on it. Places are given as they look on the stage, from their own view.</summary>
public sealed class LakeProps : INodePart
{
    private const float Near = 5;
    private const float Recession = 0.01f;
    private const float Far = 9.5f;
    private const int Foremost = 2;

    /// <summary>Beyond the edge of the widest view.</summary>
    private const float Wings = 13;
    private static readonly Vector3 Water = Backdrops.LakeWaterView;

    public LakeProps()
    {
        var lake = Backdrops.Lake();
        Camera = lake.Camera.Node.Add(new CameraMovement());
        // Neighbours in the lists stop on opposite sides, so that the next prop does not hide the last one's sticker.
        Balloons = [Balloon("coral", 1), Balloon("leaf", -2.5f), Balloon("navy", 2), Balloon("sunshine", -2.5f)];
        Sailboats = [Sailboat("navy", 2.3f), Sailboat("sunshine", -2.3f), Sailboat("navy", 2.3f), Sailboat("coral", -2.3f)];
        Guide = Bobbing(Cast.WrennaInBalloon()).Staged(-4.2f, 1.2f, 0.88f, Near - 0.2f);
        Farewell = Spotlit(Cast.WrennaInBalloon(), 1, Water, from: new(-Wings, 3), to: new(0, 0.6f), away: new(0, 9));
        foreach (var part in Farewell.Node.GetAllInChildren<Renderer>())
            part.SortingLayer = Foremost;
        Node = new Node("World", lake, Guide, Farewell.Node, Sparkles(),
            new Node("Balloons", [.. Balloons.Select(prop => prop.Node)]),
            new Node("Sailboats", [.. Sailboats.Select(prop => prop.Node)]),
            Drifting(Stickered(Cast.Balloon("sunshine")), 0.36f, 2.9f),
            Drifting(Stickered(Cast.Balloon("navy")), 0.3f, 1.3f),
            Drifting(Stickered(Cast.Balloon("leaf")), 0.25f, 0),
            Drifting(Stickered(Cast.Sailboat("sunshine")), 0.28f, -0.35f, Water),
            Drifting(Stickered(Cast.Sailboat("navy")), 0.34f, -0.6f, Water),
            Drifting(Bird("Worm"), 0.55f, 3.8f),
            Drifting(Bird("Stick"), 0.5f, 3.1f, Water));
    }

    public Node Node { get; }

    public CameraMovement Camera { get; }

    public List<SpotlightObject> Balloons { get; }

    public List<SpotlightObject> Sailboats { get; }

    /// <summary>Wrenna in her balloon, as the game opens.</summary>
    public Node Guide { get; }

    public SpotlightObject Farewell { get; }

    public void AttachTo(Node node) => node.Add(Node);

    private static SpotlightObject Balloon(string colour, float x) =>
        Spotlit(Stickered(Cast.Balloon(colour)), 1.15f, Vector3.Zero,
            from: new(MathF.Sign(x) * Wings, -0.3f), to: new(x, 1), away: new(2 * x, 8));

    private static SpotlightObject Sailboat(string colour, float x) =>
        Spotlit(Stickered(Cast.Sailboat(colour)), 1.1f, Water,
            from: new(-Wings, -1.7f), to: new(x, -1.55f), away: new(Wings, -1.35f));

    // It recedes a little all the way, so that one that is leaving passes behind the one that has just come.
    private static SpotlightObject Spotlit(Node figure, float scale, Vector3 view, Vector2 from, Vector2 to, Vector2 away)
    {
        var prop = Bobbing(figure).Staged(0, 0, scale, Near);
        prop.Position = InWorld(from, Near - Recession, view);
        var exit = InWorld(away, Near + Recession, view);
        return prop.Add(new SpotlightObject { targetPos = InWorld(to, Near, view), exitPos = exit });
    }

    private static Node Drifting(Node figure, float scale, float height, Vector3 view = default)
    {
        // The larger, the nearer.
        var depth = Far - scale;
        var prop = new Node($"Drifting {figure.Name}", figure).Staged(0, 0, scale, depth);
        prop.Position = InWorld(new(-Wings, height), depth, view);
        return prop.With(new Repeater { pointB = InWorld(new(Wings, height), depth, view) });
    }

    private static Vector3 InWorld(Vector2 onStage, float depth, Vector3 view) =>
        view + new Vector3(onStage * depth / Backdrops.StageDepth, depth);

    private static Node Bobbing(Node figure) =>
        new(figure.Name, figure.With(new SinusoidalMove { speed = 1.5f, amplitudeX = 0, amplitudeY = 0.05f }));

    /// <summary>Hangs the figure's sticker on a holder of its own, so that only the sticker bounces.</summary>
    private static Node Stickered(Node figure)
    {
        var sticker = figure.RequireInChildren<DecalRenderer>().Node;
        var holder = figure.Add(new Node("Patch") { LocalPosition = sticker.LocalPosition }.Scaled(DecalController.BounceScale));
        var blank = new DecalController { whiteTexture = Art.Of("props/sticker-spot") };
        holder.Add(sticker.At(0, 0).Scaled(1 / DecalController.BounceScale).With(blank));
        return figure;
    }

    private static Node Bird(string carried)
    {
        return Cast.Bird().With(new CalibrationToneBird(), Item("Stick", "props/stick"), Item("Worm", "props/worm"));

        Node Item(string name, string picture) =>
            new Node(name, new SpriteRenderer(Art.Of(picture)) { Enabled = name == carried })
                .At(0.68f, -0.04f).Scaled(0.45f);
    }

    private static Node Sparkles() => new("Sparkles", new ParticleSystem(Art.Of("props/sparkle"))
    {
        Size = 0.24f,
        Speed = 3.6f,
        Gravity = 1,
        Colours = [Theme.White, Theme.Sunshine, Theme.Cream],
        SortingLayer = Foremost,
    });
}
