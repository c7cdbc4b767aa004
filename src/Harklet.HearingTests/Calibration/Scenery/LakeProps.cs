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
        // Neighbours in the lists stop on opposite sides, so that the next prop does not hide the last one's sticker. Each comes
        // in and leaves by its own side, and the wider the window, the further out it stops.
        Balloons =
        [
            Balloon("coral", new(2, 3.3f)), Balloon("leaf", new(-2, -3.3f)),
            Balloon("navy", new(2.3f, 3.8f)), Balloon("sunshine", new(-2.3f, -3.8f)),
        ];
        Sailboats =
        [
            Sailboat("navy", new(2.2f, 3.4f)), Sailboat("sunshine", new(-2.2f, -3.4f)),
            Sailboat("navy", new(2.2f, 3.4f)), Sailboat("coral", new(-2.2f, -3.4f)),
        ];
        Guide = Bobbing(Cast.WrennaInBalloon()).Staged(0, 0.9f, 0.8f, Near - 0.2f).With(new Framed(-3.8f, -6.6f));
        Farewell = Spotlit(Cast.WrennaInBalloon(), 0.9f, Water, from: new(-Wings, 3), stop: new(0, 0), y: 0.9f, away: new(0, 9));
        foreach (var part in Farewell.Node.GetAllInChildren<Renderer>())
            part.SortingLayer = Foremost;
        Node = new Node("World", lake, Guide, Farewell.Node, Sparkles(),
            new Node("Balloons", [.. Balloons.Select(prop => prop.Node)]),
            new Node("Sailboats", [.. Sailboats.Select(prop => prop.Node)]),
            Drifting(Stickered(Cast.Balloon("sunshine")), 0.36f, 2.7f),
            Drifting(Stickered(Cast.Balloon("navy")), 0.3f, 1.3f),
            Drifting(Stickered(Cast.Balloon("leaf")), 0.25f, 0.9f),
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

    // A balloon rises a little as it drifts out by its own side.
    private static SpotlightObject Balloon(string colour, Vector2 stop) =>
        Spotlit(Stickered(Cast.Balloon(colour)), 1, Vector3.Zero,
            from: new(MathF.Sign(stop.X) * Wings, -0.3f), stop, y: 0.8f, away: new(MathF.Sign(stop.X) * Wings, 2));

    // A sailboat comes about at its stop, and sails back out by its own side.
    private static SpotlightObject Sailboat(string colour, Vector2 stop) =>
        Spotlit(Stickered(Cast.Sailboat(colour)).With(new FacesItsWay()), 0.95f, Water,
            from: new(MathF.Sign(stop.X) * Wings, -1.7f), stop, y: -1.55f, away: new(MathF.Sign(stop.X) * Wings, -1.35f));

    // It recedes a little all the way, so that one that is leaving passes behind the one that has just come. Its stop is at a
    // stage x in the squarest view and another in the widest.
    private static SpotlightObject Spotlit(
        Node figure, float scale, Vector3 view, Vector2 from, Vector2 stop, float y, Vector2 away)
    {
        var prop = Bobbing(figure).Staged(0, 0, scale, Near);
        prop.Position = InWorld(from, Near - Recession, view);
        var spotlight = prop.Add(new SpotlightObject { exitPos = InWorld(away, Near + Recession, view) });
        prop.Add(new FramedStop(spotlight, stop, y, stage => InWorld(stage, Near, view)));
        return spotlight;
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
