/*
 * Checks the backdrops by what a camera finds and draws in them: the meadow's colliders, the
 * lake's camera move and the valley's scrolling strips. The last two tests are about drawing cost,
 * where leaving out covered parts must not alter the picture and a running scene must not allocate
 * memory.
 */
using Harklet.Headless;
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class BackdropTests : SceneFixture
{
    [Theory]
    [InlineData(400)]
    [InlineData(700)]
    public void The_meadow_has_a_collider_under_every_screen_point(int width)
    {
        Host.Stage.Screen.Resize(width, 300);
        var meadow = Backdrops.Meadow();
        Put(meadow);

        // The points include the outermost edges, x = width and y = 300, in a narrow and a wide
        // window. The bottom edge must hit the ground, and the middle and top an area tagged for
        // drops.
        foreach (var x in new[] { 0, width / 2, width })
        {
            Assert.Equal("Ground", meadow.Camera.NodeAt(new(x, 0))?.Name);
            Assert.Equal("DropDown", meadow.Camera.NodeAt(new(x, 150))?.Tag);
            Assert.Equal("DropDown", meadow.Camera.NodeAt(new(x, 300))?.Tag);
        }
    }

    [Fact]
    public void The_lake_camera_comes_down_to_the_water_view()
    {
        var lake = Backdrops.Lake();
        Put(lake);
        AssertNear(Vector3.Zero, lake.Camera.Node.Position);
        // A move of zero length arrives at once, so the position can be checked without running a
        // frame.
        lake.Camera.Node.MoveAnchoredTo(new(0, -37.5f, -15), new(0, Ease.Linear));
        AssertNear(Backdrops.LakeWaterView, lake.Camera.Node.Position);
    }

    [Fact]
    public void Far_strips_keep_their_pace_when_the_ground_wraps()
    {
        var valley = Backdrops.Valley();
        Put(valley);
        // 25 steps of a tenth make 2.5 strip widths, enough for the ground to wrap twice. The
        // mountains go at a tenth of that pace, 0.25; had they followed only the half width left
        // after the wraps, they would stand at 0.05.
        for (var i = 0; i < 25; i++)
        {
            valley.Scroll(Backdrops.StripWidth / 10);
            Host.Step();
        }

        Assert.Equal(0.25f, Host.Find("valley/mountains").Require<Renderer>().Material.TextureOffset.X, 0.001f);
    }

    [Theory]
    [InlineData(320, 240)]
    [InlineData(400, 225)]
    [InlineData(420, 180)]
    public void Leaving_out_what_the_strips_in_front_cover_changes_no_pixel(int width, int height)
    {
        // The second host draws everything. It shares the frame length so that both scenes are at
        // the same moment in each compared frame.
        using var whole = new ThemedHost { FrameLength = Host.FrameLength };
        whole.Stage.World.SkipsCovered = false;
        foreach (var host in (HeadlessHost[])[Host, whole])
        {
            host.Stage.Screen.Resize(width, height);
            host.Step();
            var valley = Backdrops.Valley();
            host.Stage.Scenes.Root.Add(new Node("subject", valley,
                Cast.Helicopter().Staged(0, 2), Cast.Wrenna().Staged(-3, -4), Cast.Officer().Staged(3, -4)));
            // Keeps the ground moving, so that what the front strips cover changes over the 200
            // frames.
            valley.Ground.Node.Add(new Marginscroll { m_Speed = 0.05f });
        }

        for (var frame = 0; frame < 200; frame++)
        {
            Host.Step();
            whole.Step();
            using var skipped = Host.Screenshot();
            using var drawn = whole.Screenshot();
            Assert.True(skipped.GetPixelSpan().SequenceEqual(drawn.GetPixelSpan()), $"Frame {frame} differs.");
        }
    }

    [Fact]
    public void A_scrolling_scene_with_its_cast_makes_no_garbage()
    {
        Host.Stage.Screen.Resize(320, 180);
        var valley = Backdrops.Valley();
        Put(valley, Cast.Helicopter().Staged(0, 2), Cast.Wrenna().Staged(-3, -4), Cast.Officer().Staged(3, -4));
        valley.Ground.Node.Add(new Marginscroll());
        // The bitmap and canvas are made before the measurement and reused, so that only stepping
        // and drawing are counted.
        using var screen = Host.Screenshot();
        using var canvas = new SkiaSharp.SKCanvas(screen);
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Host.Step();
                Host.Stage.Draw(canvas);
            }
        }

        // Long enough for every blink and every width of the rotor to have been drawn once.
        Play(300);
        var garbage = Garbage.Over(() => Play(1));
        Assert.False(garbage.Allocates, garbage.ToString());
    }
}
