namespace Harklet.HearingTests;

/// <summary>
/// The lake, the valley and the meadow. At <see cref="StageDepth"/> ahead of the camera the view is 9 units high and from 12
/// (4:3) to 21 (21:9) wide. The scenery lies in sorting layers below 0, and its foreground fringe in layer 1.
/// </summary>
public static class Backdrops
{
    public const float StageDepth = 10;
    public const float StripWidth = 16;

    /// <summary>The depth at which the meadow's open grass ends; a "DropDown" wall stands there.</summary>
    public const float MeadowEdge = 13;

    /// <summary>The depth of the meadow's strips, and of props that must keep their footing while the camera moves.</summary>
    public const float MeadowBack = 14.2f;

    /// <summary>Half the width of the view on the stage at 4:3, the squarest shape that the scenes are laid out for.</summary>
    public const float SquarestHalfWidth = ViewHeight / 2 * 4 / 3;

    /// <summary>The same at 21:9, the widest.</summary>
    public const float WidestHalfWidth = ViewHeight / 2 * 21 / 9;

    private const float ViewHeight = 9;
    private const float MeadowEyeHeight = 6.5f;
    private const float LakeDrop = 4;
    private const int SkyLayer = -20;
    private const int StripLayer = -10;
    private const int FringeLayer = 1;

    /// <summary>Where the lake's camera ends up when it has moved down to the water; it starts at the origin.</summary>
    public static Vector3 LakeWaterView => new(0, -LakeDrop, 0);

    /// <summary>Where the meadow's camera frames the grass. From higher up it sees the sky over it.</summary>
    public static Vector3 MeadowView => new(0, MeadowEyeHeight, 0);

    /// <summary>
    /// Opens on the sky over the lake. Props at half the stage depth move twice as far as the scenery when the camera
    /// comes down, so each view has its own.
    /// </summary>
    public static Backdrop Lake()
    {
        // The camera comes down to (0, -37.5, -15) in its rig's units.
        const float RigScale = LakeDrop / 37.5f;
        var rig = new Node("Camera Rig", CameraNode(out var camera).At(0, 0, -15)).At(0, 0, 15 * RigScale).Scaled(RigScale);
        var water = Strip("lake/water", 450, out var ground).With(new Marginscroll { m_Speed = 0.008f });
        var scenery = new Node(
            "Scenery",
            Strip("lake/mountains", 73, out _),
            Strip("lake/shore", 285, out _),
            water,
            Strip("lake/reeds", 644, out _, FringeLayer));
        // The sky is further off, so that the clouds stay in sight from the water.
        // The sun is high in the middle, over the gap between the balloons' stops on either side.
        var sky = Sky("lake", sunAt: new(0, 3.75f), sunScale: 0.6f).At(0, 0, 8 * StageDepth).Scaled(8);
        return new(new Node("Lake", rig, sky, scenery.At(0, -LakeDrop, StageDepth)), camera, ground);
    }

    /// <summary>
    /// Seen from the origin. The scenery travels with the camera, so the camera is free to close in on a figure.
    /// </summary>
    public static Backdrop Valley()
    {
        var foreground = Strip("valley/foreground", 740, out var ground, FringeLayer);
        var scenery = new Node(
            "Scenery",
            Sky("valley", sunAt: null),
            Strip("valley/mountains", 223, out _).With(new Parallax(ground, 0.1f)),
            Strip("valley/hills", 435, out _).With(new Parallax(ground, 0.3f)),
            Strip("valley/forest", 634, out _).With(new Parallax(ground, 0.6f)),
            foreground);
        return new(new Node("Valley", CameraNode(out var camera).With(scenery.At(0, 0, StageDepth))), camera, ground);
    }

    /// <summary>
    /// Level ground at height 0, from depth 7.2 at the bottom of the screen, with a collider under every screen point.
    /// </summary>
    public static Backdrop Meadow()
    {
        var grass = Strip("meadow/ground", 413, out var ground);
        var scenery = new Node(
            "Scenery",
            Strip("meadow/hills", 199, out _).With(new Parallax(ground, 0.25f)),
            Strip("meadow/hedge", 277, out _).With(new Parallax(ground, 0.6f)),
            grass,
            Strip("meadow/foreground", 765, out _, FringeLayer).With(new Parallax(ground, 1.4f)));
        var eye = CameraNode(out var camera).At(0, MeadowEyeHeight);
        var painted = new Node(
            "Painted",
            Sky("meadow", sunAt: new(3.6f, 3.4f)).Staged(0, -ViewHeight / 2, depth: 8 * StageDepth),
            scenery.Staged(0, -ViewHeight / 2, depth: MeadowBack)).At(0, MeadowEyeHeight);
        // With eye level at the top edge the ground is seen from above, while the pictures still face the camera squarely.
        camera.Horizon = 1;
        var floor = new Node("Ground", new BoxCollider { Size = new(200, 1, 200) }).At(0, -0.5f);
        var wall = new Node("Far Edge", new BoxCollider { Size = new(200, 100, 1) }) { Tag = LandingPoint.DropDown };
        return new(new Node("Meadow", eye, painted, floor, wall.At(0, 0, MeadowEdge + 0.5f)), camera, ground);
    }

    /// <summary>Half the width of the view on the stage, which grows with the window's width.</summary>
    public static float HalfWidth(Screen screen) => ViewHeight / 2 * screen.Width / screen.Height;

    /// <summary>A picture of scenery/meadow standing on the meadow's ground.</summary>
    public static Node MeadowProp(string name, float x, float depth, float scale = 1)
    {
        // Each of them has about this much of its own shadow below its foot.
        const float ShadowHeight = 0.2f;
        var picture = Art.Of($"scenery/meadow/{name}");
        var sprite = new SpriteRenderer(picture) { Pivot = new(0.5f, ShadowHeight / picture.Bounds.Y) };
        return new Node(name, sprite).At(x, 0, depth).Scaled(scale);
    }

    /// <summary>
    /// Puts <paramref name="node"/> at <paramref name="depth"/> ahead of a camera at the origin, where it looks as it would at
    /// (x, y) and that scale on the stage.
    /// </summary>
    public static Node Staged(this Node node, float x, float y, float scale = 1, float depth = StageDepth) =>
        node.At(x * depth / StageDepth, y * depth / StageDepth, depth).Scaled(scale * depth / StageDepth);

    private static Node CameraNode(out Camera camera)
    {
        camera = new Camera { FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(ViewHeight / 2 / StageDepth)) };
        return new Node("Main Camera", camera, new CameraSort());
    }

    /// <summary>A strip whose top edge lies so many of its own pixels below the top of the view.</summary>
    private static Node Strip(string name, float top, out StripRenderer strip, int layer = StripLayer)
    {
        strip = new StripRenderer(Art.Of($"scenery/{name}")) { Pivot = Anchor.Top, SortingLayer = layer };
        return new Node(name, strip).At(0, ViewHeight / 2 - top / Picture.PixelsPerUnit);
    }

    private static Node Sky(string place, Vector2? sunAt, float sunScale = 0.75f) => new(
        "Sky",
        new SkyRenderer(Art.Of($"scenery/{place}/sky")) { Fit = PictureFit.Stretch },
        sunAt is { } sun ? InSky("sun").At(sun.X, sun.Y).Scaled(sunScale) : null,
        InSky("cloud-3").At(6.6f, 2.4f).With(new Drift(-0.1f)),
        InSky("cloud-2").At(0.8f, 3.7f).Scaled(0.85f).With(new Drift(-0.14f)),
        InSky("cloud-1").At(-5.4f, 3.3f).Scaled(0.9f).With(new Drift(-0.18f)),
        InSky("cloud-2").At(-10.5f, 2.6f).Scaled(0.85f).With(new Drift(-0.12f)),
        InSky("cloud-1").At(11.5f, 3.5f).Scaled(0.9f).With(new Drift(-0.16f)));

    private static Node InSky(string prop) => new(prop, new SpriteRenderer(Art.Of($"props/{prop}")) { SortingLayer = SkyLayer });
}
