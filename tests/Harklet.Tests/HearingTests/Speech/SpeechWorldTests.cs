/*
 * Checks how the speech game's world is laid out and moved: where a point on the screen lands in
 * the scene, how pictures are placed with their shadows, and how a scrolling layer changes speed
 * and brings its objects round again. The tests build small scenes with Put and advance them with
 * Host.Step, both from SceneFixture. LookingDown and Layer set up the camera and the layer with
 * round numbers, so that the expected positions can be worked out by hand.
 */
using Harklet.HearingTests;

namespace Harklet.Tests;

public sealed class SpeechWorldTests : SceneFixture
{
    /// <summary>
    /// The line of sight starts at height 5 and falls 1 in 2, so it meets the ground at 10, a top
    /// of 0.05 at 9.9 and a top of 1 at 8. It would meet a top of 0.5 at 9, but the rows with that
    /// height expect another place: on the ground for the two short blocks, and on top but much
    /// farther off for the very long one.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, 10)]
    [InlineData(0.05f, 4, 0.05f, 9.9f)]
    [InlineData(1f, 6, 1, 8)]
    [InlineData(0.5f, 0.4f, 0, 9.5f)]
    [InlineData(0.5f, 1, 0, 9.62f)]
    [InlineData(0.5f, 1e4f, 0.5f, 34.65f)]
    public void Things_land_on_the_ground_or_on_top_but_not_on_a_flank(float? height, float length, float y, float z)
    {
        // The middle of the screen looks down a slope of one in two, at a block whose middle is 9.1 ahead.
        var camera = LookingDown();
        // The slab is 1 thick and its middle is at -0.5, which puts the ground's surface at 0.
        Put(new BoxCollider { Size = new(100, 1, 1e4f) }).At(0, -0.5f);
        // Without a height there is no block. Otherwise its middle is raised by half its height,
        // so that it stands on the ground.
        if (height is { } top)
            Put(new BoxCollider { Size = new(100, top, length) }).At(0, top / 2, 9.1f);

        AssertNear(new(0, y, z), LandingPoint.Under(camera, Host.Stage.Screen.Size / 2));
    }

    [Fact]
    public void A_wall_drops_things_at_its_foot_and_empty_space_leaves_them_on_the_ground()
    {
        var camera = LookingDown();
        var middle = Host.Stage.Screen.Size / 2;
        AssertNear(new(0, 0, 10), LandingPoint.Under(camera, middle));
        Assert.InRange(LandingPoint.Under(camera, middle with { Y = 720 }).Z, 5, 15);

        Put(new BoxCollider { Size = new(100, 100, 1) }).At(0, 0, 6.5f).Tag = "DropDown";
        Put(new BoxCollider { Size = new(100, 1, 1) }).At(0, 0.5f, 5.5f);
        // The wall's face is at 6, where the line of sight is still 2 high. The point falls from
        // there onto the low block in front, whose top is at 1, and ends 0.05 short of the face.
        AssertNear(new(0, 1, 5.95f), LandingPoint.Under(camera, middle));
    }

    [Fact]
    public void The_last_matching_entry_places_a_picture_and_the_default_places_any_other()
    {
        var homes = new AnimalHomes(stimuli: null);
        homes.Populator.worldTransformTable = new()
        {
            defaultTransform = new() { scale = 2 },
            transformTable =
            [
                new() { name = "Red", scale = 1 },
                new() { name = "Red", scale = 4, offset = Vector3.UnitX, rotation = new(0, 0, 10), shadowSize = 2 },
            ],
        };
        Put(homes, new WorldObjectTester
        {
            inputOptions = [Red, Picture.Plain("Blue", new(100), Colour.White)],
            shadowTemplate = AnimalHomes.Shadow,
            screenPos = new(400, 200),
            counterFactor = 300,
            world = homes.Populator,
            cam = homes.Camera,
        });
        Host.Step();

        // Height above the shadow grows with scale: the default scale of 2 gives Blue 0.45, so 0.9
        // shows that Red took the scale of 4 from its second entry and not the 1 from its first.
        // The 1 along X is that entry's offset.
        AssertNear(new(1, 0.9f, 0), Host.Find("Red").Position - Host.Find("Red_Shadow").Position);
        AssertNear(new(0, 0.45f, 0), Host.Find("Blue").Position - Host.Find("Blue_Shadow").Position);
        Assert.Equal((10, 2), (Host.Find("Red").LocalEulerAngles.Z, Host.Find("Red_Shadow").Require<BlobShadow>().Size));
        // Blue is the second picture, so it stands one counterFactor of 300 to the right of the
        // 400 in screenPos.
        Assert.Equal(700, homes.Camera.WorldToScreen(Host.Find("Blue_Shadow").Position).X, 3f);
        Assert.Equal(40, homes.Populator.particles.Count);
    }

    [Fact]
    public void A_layer_ramps_up_and_down_and_starts_afresh_when_called_back()
    {
        var layer = Layer(MovingLayer.EDirection.LEFT);
        (layer.accelerationTime, layer.slowingDownTime) = (0.08f, 0.04f);
        // Steps the layer and notes its speed after each frame. The layer keeps its state between
        // calls, so the four checks below depend on their order.
        List<float> SpeedsOver(int frames, bool moving)
        {
            layer.moving = moving;
            return [.. Enumerable.Range(0, frames).Select(_ =>
            {
                Host.Step();
                return MathF.Round(layer.currentSpeed, 2);
            })];
        }

        // Full speed is 20 and a frame lasts 0.02 s, so 0.08 s of acceleration takes four steps of
        // 5, and 0.04 s of slowing down takes two steps of 10.
        Assert.Equal([0, 5, 10, 15, 20, 20], SpeedsOver(6, moving: true));
        Assert.Equal([20, 20, 10], SpeedsOver(3, moving: false));
        Assert.Equal([0, 5], SpeedsOver(2, moving: true));
        // Slowing down starts from the full 20 even though the layer had only reached 5; the first
        // frame still shows the old speed.
        Assert.Equal([5, 20, 10, 0, 0], SpeedsOver(5, moving: false));
    }

    [Theory]
    [InlineData(MovingLayer.EDirection.LEFT, -1)]
    [InlineData(MovingLayer.EDirection.RIGHT, 1)]
    public void Objects_that_leave_together_come_back_one_a_frame(MovingLayer.EDirection direction, int sign)
    {
        Node[] props = [new Node("A").At(4.9f * sign, 1, 2), new Node("B").At(4.9f * sign, 1, 2)];
        // Starting at full speed skips the ramp, so that each frame moves the props by 20 * 0.02 =
        // 0.4.
        var layer = Layer(direction, props);
        (layer.moving, layer.currentSpeed) = (true, layer.baseSpeed);
        var unseen = Put();
        layer.addOrphaneObject(unseen);
        Host.Step(3);

        // Both props pass the limit of 5 in the first frame, at 5.3. A gap of 0.4, one frame's
        // travel, shows that they came back in successive frames and not on top of each other.
        // Multiplying by sign lets one expectation serve both directions.
        Assert.Equal([-4.6f, -4.2f], props.Select(prop => MathF.Round(prop.LocalPosition.X * sign, 2)).Order());
        Assert.All(props, prop => Assert.Equal((1, 2), (prop.LocalPosition.Y, prop.LocalPosition.Z)));
        Assert.True(unseen.LocalPosition.X * sign > 0, "An object with no renderer rides along for good.");
    }

    private Camera LookingDown()
    {
        var camera = new Camera();
        // A pitch of atan(0.5), about 26.6 degrees, drops the view by 1 for every 2 ahead; from a
        // height of 5 it reaches the ground at 10.
        Put(camera).At(0, 5).LocalEulerAngles = new(float.RadiansToDegrees(MathF.Atan(0.5f)), 0, 0);
        return camera;
    }

    private MovingLayer Layer(MovingLayer.EDirection direction, params Node[] props)
    {
        var layer = new MovingLayer
        {
            movementDirection = direction,
            leftLimit = new Node("Left").At(-5, 0),
            rightLimit = new Node("Right").At(5, 0),
            objectHolder = new Node("Props", props),
        };
        Put(layer, layer.objectHolder);
        return layer;
    }
}
