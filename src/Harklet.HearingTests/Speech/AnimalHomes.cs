using AppliedTransform = Harklet.HearingTests.WorldObjectTransformTable.AppliedTransform;

namespace Harklet.HearingTests;

/// <summary>The speech game's world: the meadow, its scrolling rows of homes and flowers, and the answers' effects.</summary>
public sealed class AnimalHomes : INodePart
{
    /// <summary>The middle of the grass that animals land on. Every row crosses the screen as fast as they do.</summary>
    private const float GrassDepth = 11.7f;

    // A tile and a half for each word, so that an animal seldom lands on the one before it.
    private const float Speed = 4.6f;

    // Past the sides of the widest view, even from where the flight begins.
    private const float RowReach = 27;

    private const float FrontDepth = 8.3f;
    private const int EffectLayer = 2;

    // The roofs and the treetops stay well under Wrenna's basket, which floats over the hills behind them.
    private static readonly (string Name, float Scale)[] BackRow =
    [
        ("tree-2", 0.72f), ("bush-2", 0.8f), ("burrow", 0.85f), ("tree-3", 0.65f), ("rock", 0.7f), ("hut", 0.8f),
        ("bush-1", 0.75f), ("tree-1", 0.79f), ("fence", 0.85f), ("tree-3", 0.76f), ("burrow", 0.8f), ("barn", 0.85f),
        ("fence", 0.85f), ("tree-2", 0.76f), ("hut", 0.75f), ("bush-2", 0.75f), ("tree-1", 0.72f), ("log", 0.7f),
        ("tree-3", 0.61f), ("barn", 0.75f), ("fence", 0.8f), ("bush-1", 0.85f),
    ];

    private static readonly (string Name, float Scale)[] FrontRow =
    [
        ("flowers-1", 0.9f), ("rock", 0.9f), ("flowers-2", 0.8f), ("pond", 0.9f), ("flowers-1", 0.8f), ("bush-1", 0.9f),
        ("log", 0.95f), ("flowers-2", 0.9f), ("flowers-1", 0.75f), ("pond", 1), ("bush-2", 0.9f), ("flowers-2", 0.8f),
        ("log", 0.85f),
    ];


    private readonly Node _node;

    public AnimalHomes(StimuliPlayer? stimuli)
    {
        var meadow = Backdrops.Meadow();
        var (back, front) = (Row("Homes", Backdrops.MeadowBack, BackRow), Row("Flowers", FrontDepth, FrontRow));
        Camera = meadow.Camera;
        Layers = new MovingLayerManager { baseSpeed = Speed, layers = [back, front] };
        Populator = new WorldPopulator
        {
            placeableSprite = () => new Node("Animal", new SpriteRenderer(), new Frolic()),
            particles = Sparkles(),
            particles_wrong = Puffs(),
            stimuliPlayer = stimuli,
            correctTone = Recordings.Sound("reward-home"),
            worldTransformTable = new()
            {
                defaultTransform = Placement(name: null, scale: 2.1f),
                transformTable =
                    [.. Recordings.Animals.Select(name => Placement(name, Cast.AnimalScale(name) / WorldPopulator.BaseScale))],
            },
        };
        _node = new Node("Animal Homes", meadow, HighSky(),
            new Node("Layers", Layers, back.Node, front.Node.With(new GroundScroll(meadow, front, GrassDepth))),
            new Node("Populator", Populator),
            new Node("Sparkles", Populator.particles),
            new Node("Puffs", Populator.particles_wrong));
    }

    public Camera Camera { get; }

    public MovingLayerManager Layers { get; }

    public WorldPopulator Populator { get; }

    public static Node Shadow() => new("Shadow", new BlobShadow());

    public void AttachTo(Node node) => node.Add(_node);

    private static AppliedTransform Placement(string? name, float scale) => new()
    {
        name = name,
        scale = scale,
        // The pictures have a narrow margin under the feet.
        offset = new Vector3(0, -0.04f * scale, 0),
        shadowOffset = new Vector3(0, 0.4f, 0),
        shadowScaleFactor = new Vector3(1.3f, 0.7f, 1) * scale,
    };

    private static MovingLayer Row(string name, float depth, (string Name, float Scale)[] props)
    {
        Node[] nodes = [.. props.Select(prop => Backdrops.MeadowProp(prop.Name, 0, GrassDepth, prop.Scale))];
        Spread(nodes);
        var layer = new MovingLayer
        {
            leftLimit = new Node("Left Limit").At(-RowReach, 0),
            rightLimit = new Node("Right Limit").At(RowReach, 0),
            objectHolder = new Node("Props", nodes),
        };
        _ = new Node(name, layer, layer.leftLimit, layer.rightLimit, layer.objectHolder).Scaled(depth / GrassDepth);
        return layer;
    }

    private static void Spread(Node[] props)
    {
        static float WidthOf(Node prop) => prop.Require<SpriteRenderer>().Picture!.Bounds.X * prop.LocalScale.X;

        var gap = (2 * RowReach - props.Sum(WidthOf)) / props.Length;
        var left = -RowReach;
        foreach (var (index, prop) in props.Index())
        {
            // Every other one stands a step nearer, so that the row is no ruled line.
            prop.At(left + (WidthOf(prop) + gap) / 2, 0, GrassDepth - index % 2 * 0.3f);
            left += WidthOf(prop) + gap;
        }
    }

    /// <summary>What the flight passes on its way down. All of it lies above the game's view.</summary>
    private static Node HighSky() => new("High Sky",
        Art.Sprite("props/cloud-1").At(-6.5f, 10.2f, 8).Scaled(1.5f),
        Art.Sprite("props/cloud-2").At(-12, 8.4f, 8).Scaled(1.5f),
        Art.Sprite("props/cloud-3").At(-1, 8, 8).Scaled(1.4f),
        Cast.Bird().At(-11.5f, 9.2f, 12).Scaled(0.8f).With(new AnimalHomesBird { distance = 34, time = 11 }),
        Cast.Bird().At(-12.8f, 8.4f, 12).Scaled(0.6f).With(new AnimalHomesBird { distance = 34, time = 11 }));

    private static ParticleSystem Sparkles() => new(Art.Of("props/sparkle"))
    {
        SortingLayer = EffectLayer,
        Lifetime = 1.3f,
        Speed = 5.5f,
        Size = 0.65f,
        Gravity = -2.2f,
        Colours = [Theme.Sunshine, Theme.Sunshine, Theme.White],
    };

    private static ParticleSystem Puffs() => new(Art.Of("props/puff"))
    {
        SortingLayer = EffectLayer,
        Lifetime = 1,
        Speed = 1.8f,
        Size = 1.3f,
        Gravity = -1.6f,
    };
}
