/*
 * Checks the components that move, turn, fade or hide things in a scene, along with its props,
 * camera view and small buttons. Motions tied to game time share one table, and a theory halts the
 * clock halfway through each of them. Others advance by the frame, so it matters here that
 * Host.Run takes seconds and Host.Step takes frames. Where chance or an endless motion is
 * involved, the tests gather many samples and assert ranges instead of exact values.
 */
using Harklet.HearingTests;

namespace Harklet.Tests;

public sealed class SceneryTests : SceneFixture
{
    // Each runs for a second on a node whose own x axis points up.
    private static readonly Dictionary<string, Motion> Motions = new()
    {
        ["advance"] = new(() => new Advance { speedX = 2, speedY = 0, speedZ = 1 }, Position, new(0, 2, 1)),
        ["bird"] = new(() => new AnimalHomesBird { time = 2 }, Position, new(2.5f, 0, 0)),
        ["car"] = new(() => new CarAdvance { advanceValue = 10 }, Position, new(0, 1.59f, 0)),
        ["circle"] = new(
            () => new FlyInCircle { targetSpeed = 1, acceleration = 99, radius = 2 }, Position, new(1.68f, 0, 1.08f)),
        ["sine"] = new(() => new SinusoidalMove { amplitudeX = 1 }, Position, new(0.7f, 0, 0)),
        ["rotate"] = new(() => new ObjectRotate { speedZ = 30 }, node => node.LocalEulerAngles, new(0, 0, 120)),
        ["title"] = new(
            () => new TitleCamera { m_Speed = 90 }, node => Vector3.Transform(Vector3.UnitZ, node.Rotation), new(0, 1, 0)),
        ["margin"] = new(() => new Marginscroll(), Offset, new(0.2f, 0, 0)),
        ["texture"] = new(() => new TextureMove(), Offset, new(20, 30, 0)),
        ["fade"] = new(() => new FadeIn { speed = 0.5f }, node => new(node.Require<Renderer>().Material.Colour.A), new(0.5f)),
        ["overlay"] = new(() => new CamEffects { fadeIn = true }, node => new(node.Require<Camera>().Overlay.A), default),
        ["text"] = new(() => new TextFade(), node => new(node.Require<Label>().Colour.A), new(0.7f)),
    };

    public static TheoryData<string> MotionNames => [.. Motions.Keys];

    [Theory]
    [MemberData(nameof(MotionNames))]
    public void Timed_motions_follow_game_time(string name)
    {
        var motion = Motions[name];
        // One node carries a renderer, a camera and a label, so that whichever of them a motion
        // drives or its reader asks for is there.
        var node = Put(new SpriteRenderer(Red), new Camera(), new Label(), motion.Make());
        // The quarter turn tells a node's own axes from the world's: the advance of 2 along x
        // comes out as y = 2, while the bird still goes along the world's x. The rotation adds its
        // 30 degrees to these 90 and reads 120.
        node.Rotate(new(0, 0, 90));

        Host.Run(0.5);
        var halfWay = motion.Read(node);
        Host.Stage.Time.Scale = 0;
        Host.Run(1);
        AssertNear(halfWay, motion.Read(node));
        Host.Stage.Time.Scale = 1;
        Host.Run(0.5);

        // Catches a motion that never resumed after the halt or was already finished by then.
        Assert.NotEqual(halfWay, motion.Read(node));
        // The circle, for instance, has gone one radian at radius 2, to 2 sin 1 = 1.68 and 2 cos 1
        // = 1.08. The tolerance has room for one frame more or less, which is 0.04 for the advance
        // at speed 2.
        AssertNear(motion.AfterOneSecond, motion.Read(node), 0.06f);
    }

    [Fact]
    public void Balloons_and_boats_step_each_frame_even_while_time_stands_still()
    {
        var (balloon, boat, rest) = (Put(), Put(), Put());
        var balloons =
            new BalloonMovement { balloon1 = balloon, balloon2 = rest, balloon3 = rest, balloon4 = rest, balloon5 = rest };
        Put(balloons, new BoatMovement { boat1 = rest, boat2 = rest, boat3 = rest, boat4 = rest, boat5 = boat });
        Host.Stage.Time.Scale = 0;
        // With time at scale 0 only a step per frame can move these: 1 to 1.5 units in 100 frames
        // is 0.01 to 0.015 a frame.
        Host.Step(100);
        Assert.True(balloon.Position is { X: >= 1 and <= 1.5f, Y: <= -0.1f and >= -0.6f });
        Assert.InRange(boat.Position.Z, 1, 1.5f);

        (Host.Stage.Time.Scale, balloons.state) = (1, 1);
        // In state 1 the balloon ends at a set point, shrunk to nothing, wherever in the ranges
        // above it set out from.
        Host.Run(6);
        AssertNear(new(0.47f, -0.23f, -0.4f), balloon.Position);
        AssertNear(default, balloon.LocalScale);
    }

    [Fact]
    public void The_globe_and_the_terrain_stand_still_for_the_hubs_pause()
    {
        var (globe, terrain) = (Put(new GlobeController()), Put(new TerrainCameraComboController()));
        Host.Step(10);
        EventManager.Instance.PauseSequence();
        // Puts the clock at full speed whatever the pause did to it, so that the stillness must
        // come from the components heeding the pause.
        Host.Stage.Time.Scale = 1;
        Host.Step(10);

        // Ten frames at half a degree and half a unit each; the ten after the pause add nothing.
        AssertNear(new(0, 0, -5), globe.LocalEulerAngles);
        AssertNear(new(0, 0, 5), terrain.Position);
    }

    /// <summary>
    /// The height is 1000, so the widths stand for ratios from 1 to 2.4. The fall from 60 to 50
    /// degrees is not a straight line, which would give 56.43 at 1.5.
    /// </summary>
    [Theory]
    [InlineData(1000, 60)]
    [InlineData(1500, 57.82f)]
    [InlineData(2000, 51.41f)]
    [InlineData(2400, 50)]
    public void The_field_of_view_follows_the_screen(int width, float degrees)
    {
        Host.Stage.Screen.Resize(width, 1000);
        Put(new Camera().As(out var camera), new AspectRatioFOV());
        Host.Step();
        Assert.Equal(degrees, camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void A_hop_lasts_41_frames()
    {
        var node = Put(new Jumpy { amplitudeY = 1 });
        Host.Step();
        var first = node.Position;
        // The reference is the position after frame 1. Twenty frames on, the node is at 8.4, and
        // after frame 42, which is 1 + 41, it is back at the reference.
        Host.Step(20);
        Assert.Equal(8.4f, node.Position.Y, 0.01f);
        Host.Step(21);
        AssertNear(first, node.Position);
    }

    [Fact]
    public void Timed_lives_end()
    {
        var (hidden, bird) = (Put(new KillAfter()), Put(new AnimalHomesBird { time = 5 }));
        // The checks at 4.9 and 5.1 seconds close in on a life of 5. One component only
        // deactivates its node, the other destroys it.
        Host.Run(4.9);
        Assert.Equal((true, false), (hidden.IsActive, bird.IsDestroyed));
        Host.Run(0.2);
        Assert.Equal((false, true), (hidden.IsActive, bird.IsDestroyed));
    }

    [Fact]
    public void Shakes_and_wobbles_go_on_without_wandering_off()
    {
        var node = Put(new CarShake(), new WheelController());
        // A drift would have built up over these 100 seconds. The 250 frames sampled next cover 5
        // more: the lower bounds show that both motions still go on, the upper ones that they stay
        // small.
        Host.Run(100);
        var late = Enumerable.Range(0, 250).Select(_ =>
        {
            Host.Step();
            return (Shake: node.Position.Length(), Wobble: MathF.Abs(node.LocalEulerAngles.Z));
        }).ToList();

        Assert.InRange(late.Max(sample => sample.Wobble), 1, 30);
        Assert.InRange(late.Max(sample => sample.Shake) - late.Min(sample => sample.Shake), 0.01f, 0.7f);
    }

    [Theory]
    [InlineData(640, true)]
    [InlineData(100, false)]
    public void A_fake_button_bounces_only_under_the_finger(int x, bool bounces)
    {
        // Five units in front of the box, so that a click at x = 640 meets it and one at x = 100
        // passes beside it.
        Put(new Camera()).Named("Main Camera").At(0, 0, -5);
        var button = Put(new BoxCollider(), new FakeButtonPress());
        Host.Click(new Vector2(x, 360));
        Host.Step(3);
        Assert.Equal(bounces, button.LocalScale.X > 1);
    }

    [Fact]
    public void A_tile_shows_one_prop_about_one_time_in_three()
    {
        foreach (var model in new[] { "Trunk", "Thingie", "MetalRock" })
            Put(new SpriteRenderer(Red)).Named(model);
        var tile = Put(new SpriteRenderer(Red), new BoxCollider { IsTrigger = true }, new TileController());
        var car = Put(new BoxCollider());

        // Each round drives the car onto the tile and 10 units off it again, then counts the
        // renderers that are on.
        var shown = Enumerable.Range(0, 300).Select(_ =>
        {
            car.At(0, 0);
            Host.Step();
            car.At(0, -10);
            Host.Step();
            return tile.GetAllInChildren<Renderer>().Count(renderer => renderer.Enabled);
        }).ToList();

        Assert.Equal(1, shown.Max());
        // At one chance in three, 300 rounds give 100 on average with a standard deviation of
        // about 8, so these bounds lie more than three deviations away on either side.
        Assert.InRange(shown.Sum(), 70, 130);
        Assert.Contains("Will use 3 props", Host.Log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_button_starts_shown_only_in_a_demonstration(bool demonstration)
    {
        DynamicSceneLoader.trialRun = demonstration;
        var menu = Put().Add(new TrialUIController { dialog = Put(), menuButton = Put() });
        (bool, bool) Shown() => (menu.dialog.IsActive, menu.menuButton.IsActive);

        Host.Step();
        Assert.Equal((false, demonstration), Shown());
        menu.openDialog();
        Assert.Equal((true, false), Shown());
        menu.closeDialog();
        // Closing the dialog brings up the button in both cases, even where it was hidden at the
        // start.
        Assert.Equal((false, true), Shown());
    }

    private static Vector3 Position(Node node) => node.Position;

    private static Vector3 Offset(Node node) => new(node.Require<Renderer>().Material.TextureOffset, 0);

    /// <summary>
    /// Read turns whatever a motion changes into a vector, so that one comparison serves them all;
    /// a lone alpha fills all three components.
    /// </summary>
    private sealed record Motion(Func<Component> Make, Func<Node, Vector3> Read, Vector3 AfterOneSecond);
}
