/*
 * Checks the moving scenery and the sticker calls of the calibration without the game around them.
 * Each test puts bare components on a host, runs simulated time, and reads positions, textures or
 * sound.
 */
using Harklet.HearingTests;

namespace Harklet.Tests;

public sealed class CalibrationSceneryTests : SceneFixture
{
    [Fact]
    public void A_prop_called_back_while_leaving_starts_afresh()
    {
        var prop = Put().Add(new SpotlightObject { targetPos = new(5, 0, 0), exitPos = new(5, 9, 0), doEnter = true });
        // Long enough to come in; two seconds of leaving then carry the prop off its target, so
        // that a jump back to the origin can be told from staying put.
        Host.Run(3.6);
        prop.leave();
        Host.Run(2);
        prop.enter();
        AssertNear(Vector3.Zero, prop.Node.Position);
        Host.Run(4);
        AssertNear(prop.targetPos, prop.Node.Position);
    }

    [Fact]
    public void Drifting_scenery_loses_its_sticker_at_the_end_of_a_crossing()
    {
        var sticker = new Node("Sticker", new DecalRenderer(), new DecalController().As(out var surface));
        var prop = Put(new Repeater { pointB = new(10, 0, 0) }.As(out var repeater), new Node("Patch", sticker));
        Host.Step();
        surface.stickerApplication(Red);
        Host.RunUntil(() => repeater.i > 0.99f, 50);
        Assert.Same(Red, surface.r!.Material.GetTexture(DecalRenderer.Slot));
        // The progress falls from near 1 to below 0.5 only when a new crossing begins, and that is
        // when the sticker must go.
        Host.RunUntil(() => repeater.i < 0.5f, 1);
        Assert.Null(surface.r.Material.GetTexture(DecalRenderer.Slot));
        AssertNear(Vector3.Zero, prop.Position);
    }

    [Fact]
    public void The_fifth_sticker_is_called_again_and_again()
    {
        var silence = new AudioClip("silence", new float[480]);
        Put(new AudioSource(), new StickerSnatchEngine
        {
            stickerCalls = [silence, silence, silence, silence, Recordings.Sound("tone")],
            stickerOptions = ["a", "b", "c", "d", "e"],
        });
        // The first four clips are silent, so sound can only be the fifth call. It falls between
        // 3.5 and 4.5 seconds and again between 7 and 8.
        for (var call = 0; call < 2; call++)
        {
            Assert.True(Host.Listen(call == 0 ? 3.5 : 2.5).IsSilent);
            Assert.False(Host.Listen(1).IsSilent);
        }

        Assert.Equal("e", StickerSnatchEngine.currentSticker);
    }
}
