/*
 * Checks drawing, picking, visibility, collision and particles in a headless world by reading
 * pixels from screenshots and asking the scene directly. The constructor shows one camera at depth
 * -2 looking at the origin on a 400 by 200 screen, and each test adds its nodes to that stage. At
 * takes a fresh screenshot for each pixel, so it sees whatever was changed just before. Screen
 * points count upwards from the bottom left, and an empty spot is white.
 */
using Harklet.Headless;
using SkiaSharp;

namespace Harklet.Engine.Tests;

public sealed class WorldTests : IDisposable
{
    private static readonly Picture Red = Picture.Plain("Red", new(100), Colour.Red);
    private static readonly Picture Green = Picture.Plain("Green", new(100), Colour.Green);

    private readonly HeadlessHost _host = new(new() { Width = 400, Height = 200 });
    private readonly Camera _camera;

    // At the origin's depth, a unit is 50 pixels.
    public WorldTests() => _host.Show(new Node("camera", new Camera { FieldOfView = 90 }.As(out _camera)).At(0, 0, -2));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(0, 0.8f)]
    [InlineData(20, 0.5f)]
    public void Pictures_rays_and_screen_points_agree(float cameraTurn, float horizon)
    {
        (_camera.Node.LocalEulerAngles, _camera.Horizon) = (new Vector3(cameraTurn, cameraTurn, 0), horizon);
        // The collider is as wide and high as the sprite but almost flat. A thicker box would show
        // its sides to a turned camera, and rays would hit it where no red is drawn.
        var node =
            _host.Show(new Node("target", new SpriteRenderer(Red), new BoxCollider { Size = new(1, 1, 0.01f) }).At(1, -1, 1));

        // The target spans x from 0.5 to 1.5, so 1.4 lies just inside its right edge and 1.6 just
        // outside. Pixel and ray must agree on both.
        var inside = _camera.WorldToScreen(new(1.4f, -0.6f, 1)).AsVector2();
        var outside = _camera.WorldToScreen(new(1.6f, -0.6f, 1)).AsVector2();

        Assert.Equal((SKColors.Red, node), (At(inside.X, inside.Y), _camera.NodeAt(inside)));
        Assert.Equal((SKColors.White, null), (At(outside.X, outside.Y), _camera.NodeAt(outside)));
    }

    /// <summary>
    /// Red spans x from -0.5 to 2.5 and green from -0.5 to 0.5, so both cover the middle pixel. At
    /// equal depth the later node wins. At green depth 0.1 red is nearer by plane, but by distance
    /// green is nearer, 2.1 against about 2.24, because red's centre is off to the side. A higher
    /// layer beats depth, yet at -3 green is behind the camera and cannot be seen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, "Green")]
    [InlineData(0.1f, 0, true, "Red")]
    [InlineData(0.1f, 0, false, "Green")]
    [InlineData(0.1f, 1, true, "Green")]
    [InlineData(-3, 1, true, "Red")]
    public void Layer_then_depth_then_tree_order_puts_one_on_top(float greenDepth, int greenLayer, bool byPlane, string top)
    {
        _camera.SortsOrthographically = byPlane;
        _host.Show(new Node("red", new SpriteRenderer(Red)).At(1, 0).Scaled(3));
        _host.Show(new Node("green", new SpriteRenderer(Green) { SortingLayer = greenLayer }).At(0, 0, greenDepth));

        // Colour.Green is full green, which Skia calls Lime; SKColors.Green is a darker shade.
        Assert.Equal(top == "Red" ? SKColors.Red : SKColors.Lime, At(200, 100));
    }

    [Theory]
    [InlineData(267)]
    [InlineData(467)]
    public void A_strip_spans_the_view_without_a_seam_and_scrolls_left(int width)
    {
        _host.Stage.Screen.Resize(width, 200);
        // A tile is 1.33 units wide, or 66.5 pixels, so its edges fall between pixels, where a
        // seam would show. Its first 30 of 133 columns are lime, 15 pixels on the screen. With the
        // left pivot a tile starts in the middle of the view, hence red just before it and lime
        // just after.
        var stripes = Picture.FromDrawing("Stripes", new(133, 100), canvas =>
        {
            canvas.DrawColor(SKColors.Red);
            canvas.ClipRect(SKRect.Create(0, 0, 30, 100));
            canvas.DrawColor(SKColors.Lime);
        });
        var strip = _host.Show(new Node("strip", new StripRenderer(stripes) { Pivot = Anchor.Left })).Require<Renderer>();
        Assert.Equal((SKColors.Red, SKColors.Lime), (At(width / 2 - 5, 100), At(width / 2 + 5, 100)));

        // Whole repeats drop out of 7.2, leaving 0.2 of a tile, about 13 pixels to the left. The
        // lime band then runs from about 13 before the middle to 2 after it.
        strip.Material.TextureOffset = new(7.2f, 0);

        Assert.Equal((SKColors.Lime, SKColors.Red), (At(width / 2 - 5, 100), At(width / 2 + 5, 100)));
        using var screen = _host.Screenshot();
        // Red and lime have no blue while the white background is full of it, so any gap or
        // blended seam in the row shows up as blue above 0.
        Assert.All(Enumerable.Range(0, width), x => Assert.Equal(0, screen.GetPixel(x, 100).Blue));
    }

    [Fact]
    public void A_decal_lies_over_its_surface_in_its_own_colours_and_the_overlay_over_both()
    {
        var surface =
            _host.Show(new Node("surface")).Add(new DecalRenderer(Red) { DecalCentre = new(0, 0.25f), DecalSize = 0.4f });
        surface.Material.SetTexture(DecalRenderer.Slot, Green);
        // The surface covers y from 75 to 125. The decal, centred 0.25 units up and 0.4 in size,
        // covers about 102 to 122, so 112 falls on it and 88 on bare surface.
        Assert.Equal((SKColors.Lime, SKColors.Red), (At(200, 112), At(200, 88)));

        // The tint multiplies the surface: red times blue is black. The decal stays lime because
        // the tint does not reach it.
        surface.Material.Colour = new Colour(0, 0, 1);
        Assert.Equal((SKColors.Lime, SKColors.Black), (At(200, 112), At(200, 88)));

        _camera.Overlay = Colour.Black;
        Assert.Equal(SKColors.Black, At(200, 112));
    }

    [Fact]
    public void The_stage_is_redrawn_only_for_a_change()
    {
        var still = new Animator(new FrameSequence("idle", 8, Red));
        _host.Show(new Node("sprite", new SpriteRenderer(Red).As(out var sprite), still));
        Action[] changes =
        [
            () => sprite.Material.Colour = Colour.Grey, () => sprite.Material.SetTexture("slot", Green),
            () => _camera.Overlay = Colour.Red, () => sprite.Enabled = false, () => _camera.Enabled = false,
        ];

        // Changes pile up from one round to the next, so those that switch the sprite and the
        // camera off come last. The screenshot settles what is pending, and 20 steps of a
        // one-frame animation must not ask for a new drawing.
        Assert.All(changes, change =>
        {
            _host.Screenshot().Dispose();
            _host.Step(20);
            Assert.False(_host.Stage.NeedsDrawing);
            change();
            Assert.True(_host.Stage.NeedsDrawing);
        });
    }

    /// <summary>
    /// The sprite is 1 unit wide and the view ends at x = 4: at 4.4 its left edge is at 3.9 and
    /// still seen, at 4.6 it is at 4.1 and gone. Depth -3 is behind the camera.
    /// </summary>
    [Theory]
    [InlineData(4.4f, 0, true)]
    [InlineData(4.6f, 0, false)]
    [InlineData(0, -3, false)]
    public void Visibility_is_known_without_drawing(float x, float z, bool visible) =>
        Assert.Equal(visible, _host.Show(new Node("sprite", new SpriteRenderer(Red)).At(x, 0, z)).Require<Renderer>().IsVisible);

    [Fact]
    public void A_ray_meets_the_nearest_box_that_it_did_not_start_in()
    {
        _host.Show(new Node("floor", new BoxCollider { Size = new(50, 1, 50) }).At(0, -0.5f));
        _host.Show(new Node("table", new BoxCollider { Centre = new(0, 0.5f, 0) }).Scaled(2));
        float? Landing(float x, float y) => _host.Stage.World.Cast(Ray.Down(new(x, y, 0)))?.Point.Y;

        // The table's top is at 2 and it reaches x = 1; the floor's top is at 0 and it reaches x =
        // 25. The third ray starts inside the table, so it passes on to the floor, and the last
        // one misses both.
        Assert.Equal([2, 0, 0, null], new[] { Landing(0.9f, 20), Landing(1.1f, 20), Landing(0, 1), Landing(30, 20) });
    }

    [Fact]
    public void A_trigger_reports_each_entry_once()
    {
        var entries = 0;
        _host.Show(new Node("gate", new BoxCollider { IsTrigger = true })).Require<BoxCollider>().Entered += _ => entries++;
        var visitor = _host.Show(new Node("visitor", new BoxCollider()).At(5, 0));

        // Two unit boxes overlap while their centres are less than 1 apart. Moving from 0.9 to 0
        // stays inside and adds nothing; only leaving to -2 lets the return count again.
        foreach (var (x, expected) in new[] { (1.1f, 0), (0.9f, 1), (0, 1), (-2, 1), (0, 2) })
        {
            visitor.At(x, 0);
            _host.Step(2);
            Assert.Equal(expected, entries);
        }
    }

    [Fact]
    public void Particles_stay_where_they_were_emitted_and_leave_the_dice_alone()
    {
        var node =
            _host.Show(new Node("burst", new ParticleSystem(Red, capacity: 10) { Speed = 0, Gravity = 0 }.As(out var particles)));
        // Asking for 50 fills the capacity of 10 and drops the rest. The node then moves away, and
        // red in the middle shows that the particles did not follow it.
        particles.Emit(50);
        node.At(3, 0);
        _host.Step();
        Assert.Equal((10, SKColors.Red), (particles.Count, At(200, 100)));

        _host.Run(particles.Lifetime);
        // The stage's dice must still give the first number of seed 1, which they would not if the
        // particles had drawn from them.
        Assert.Equal((0, new Random(1).NextSingle()), (particles.Count, _host.Stage.Dice.Value()));
    }

    [Fact]
    public void Lines_and_images_draw_on_a_canvas()
    {
        _host.Stage.Screen.Resize(800, 450);
        // Point 0 is left at the origin and point 1 scales to (100, 100), so the line rises from
        // the middle of the canvas, (400, 225), through (450, 275).
        var line = new LineRenderer { PointCount = 2, PointScale = new(100, 50), Width = 6 };
        line.SetPoint(1, new(1, 2, 0));
        line.Material.SetColour(LineRenderer.TintSlot, Colour.Green);
        _host.Show(new Node(
            "canvas",
            new Canvas(),
            new Node("line", line),
            new Node("inside", Place.At(Anchor.BottomLeft, 200, 100), new Image(Red)),
            new Node("cover", Place.At(Anchor.BottomRight, 200, 100), new Image(Red) { Fit = PictureFit.Cover })));

        Assert.Equal((SKColors.Lime, SKColors.White), (At(450, 275), At(450, 175)));
        // The square picture fits the 200 by 100 place as 100 by 100 in its middle, x from 50 to
        // 150, which leaves 40 white.
        Assert.Equal((SKColors.Red, SKColors.White), (At(100, 50), At(40, 50)));
        // Cover widens the picture to 200 by 200 and cuts it to its place, so 610 is red, while
        // height 110, which the uncut picture would reach, stays white.
        Assert.Equal((SKColors.Red, SKColors.White), (At(610, 50), At(700, 110)));
    }

    private SKColor At(float x, float y)
    {
        using var screen = _host.Screenshot();
        // Skia counts rows from the top, so the height is turned round here.
        return screen.GetPixel((int)x, screen.Height - 1 - (int)y);
    }
}
