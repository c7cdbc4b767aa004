/*
 * Puts single characters on the stage and checks their mouths, walks and idling by running frames
 * and reading the picture, position or scale that results.
 */
using Harklet.HearingTests;

namespace Harklet.Tests;

public sealed class CharacterTests : SceneFixture
{
    [Theory]
    [InlineData("Wrenna")]
    [InlineData("Officer")]
    public void The_mouth_moves_only_while_talking_even_when_asked_before_the_first_frame(string name)
    {
        var character = Put(name == "Wrenna" ? Cast.WrennaInBalloon() : Cast.Officer()).RequireInChildren<TalkingCharacter>();
        // Gives the mouth shapes seen over 50 frames, each once, in order of first appearance. The
        // shape is what follows the last dash in the picture's name, so talking has to begin with
        // "open".
        string[] MouthShapes() => [.. Enumerable.Range(0, 50).Select(_ =>
        {
            Host.Step();
            return character.mouthAnim!.Node.Require<SpriteRenderer>().Picture!.Name.Split('-')[^1];
        }).Distinct()];

        character.talk();
        Assert.Equal(["open", "closed"], MouthShapes());
        character.stop_talking();
        Assert.Equal(["closed"], MouthShapes());
    }

    [Fact]
    public void A_guide_without_an_animated_mouth_can_still_be_asked_to_talk()
    {
        Put(new WrennaCellControl().As(out var guide), new Node("WrennaMouth"));
        guide.talk();
        Assert.Null(guide.mouthAnim);
    }

    /// <summary>
    /// The walk ends at -dir · distance: 1 and 3 give -3, -1 and 3 give 3. Asking to stop at once
    /// does not cut it short.
    /// </summary>
    [Theory]
    [InlineData(1, 3, -3)]
    [InlineData(1, -3, 3)]
    [InlineData(-1, 3, 3)]
    public void A_walk_runs_to_its_end(float dir, float distance, float end)
    {
        var node = Put(new BaseCharacterActionsController { dir = dir }.As(out var character));
        character.walk(distance, 1);
        character.stop_walking();
        Host.Run(1.1);
        AssertNear(new(end, 0, 0), node.Position);
    }

    [Fact]
    public void An_idler_turns_round_and_shuffles_the_way_it_faces()
    {
        var node = Put(new IdleBehaviour());
        // Each turn shifts the idler 0.06 towards its new side, so it goes to -0.06, back to 0 and
        // out again, without drifting.
        foreach (var (facing, x) in new[] { (-1, -0.06f), (1, 0), (-1, -0.06f) })
        {
            var before = Host.Stage.Time.Game;
            Host.RunUntil(() => node.LocalScale.X == facing);
            Assert.InRange(Host.Stage.Time.Game - before, 1.5, 3.55);
            AssertNear(new(x, 0, 0), node.Position, 1e-4f);
        }
    }
}
