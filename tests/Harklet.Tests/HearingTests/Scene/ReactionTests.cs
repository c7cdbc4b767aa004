/*
 * Checks what the feedback components do to scene nodes when doCorrect or doIncorrect is called on
 * them. Each test puts nodes on the empty stage of its base class, calls a reaction, runs frames
 * of 0.02 seconds where the effect takes time, and then reads positions, scales, pictures or
 * flags. Timed effects are looked at on both sides of the moment at which they should begin or
 * end. The moves that differ only in timing and end state share one table, which a theory goes
 * through by name.
 */
using Harklet.HearingTests;

namespace Harklet.Tests;

public sealed class ReactionTests : SceneFixture
{
    private static readonly Vector3 Target = new(1, 2, 3);

    /// <summary>
    /// Starts and Ends are seconds of game time after doCorrect. The glide must be at rest at 1.45,
    /// have moved by 1.6 and be at Target by 3.1. The bounce ends at the origin in full size, just
    /// where it began, so only the look shortly after its start shows that it moved.
    /// </summary>
    private static readonly Dictionary<string, Move> Moves = new()
    {
        ["glide"] = new(() => new FeedBack_CharacterActions { target_position = Target, delay = 1 }, 1.5, 3, Target, 1),
        ["pack"] = new(() => new FeedBack_GroceryPack { m_PreDelay = 1 }, 1, 6, new(0, 0, -10), 0),
        ["bounce"] = new(() => new FeedBack_MountainItem { m_PreDelay = 1 }, 1, 2.6, default, 1),
        ["fly"] = new(() => new FeedBacl_BigRedFlies(), 0, 7, new(2, 10, 0), 1),
    };

    public static TheoryData<string> MoveNames => [.. Moves.Keys];

    [Theory]
    [MemberData(nameof(MoveNames))]
    public void A_move_answers_only_a_right_answer_and_keeps_to_game_time(string name)
    {
        var move = Moves[name];
        var node = Put(move.Make().As(out var reaction));
        // The longest move ends at 7 seconds, so one set off by this wrong answer would be over
        // after 8 and, unless it returns to its start, would fail the first identity check below.
        reaction.doIncorrect();
        Host.Run(8);
        Host.Stage.Time.Scale = 0;
        // The three seconds at scale 0 must use up none of the delay: counted in real time, the
        // glide would be over before the first check.
        reaction.doCorrect();
        Host.Run(3);
        Host.Stage.Time.Scale = 1;

        Host.Run(move.Starts - 0.05);
        Assert.True(node.LocalMatrix.IsIdentity);
        Host.Run(0.15);
        Assert.False(node.LocalMatrix.IsIdentity);
        // The runs add up to Ends plus 0.1, for the pack 0.95 + 0.15 + 5 = 6.1 seconds.
        Host.Run(move.Ends - move.Starts);
        AssertNear(move.Position, node.Position, 1e-4f);
        AssertNear(new(move.Scale), node.LocalScale, 1e-4f);
    }

    [Fact]
    public void Instant_reactions_change_their_targets()
    {
        Put(new Camera().As(out var first), new Camera { Enabled = false }.As(out var second));
        var subject = Put(new SpriteRenderer(Red).As(out var sprite));
        var mark = Put().At(1, 2, 3);
        mark.Rotate(new(0, 0, 30));
        var walker = Put(new BaseCharacterActionsController().As(out var character));
        var shape = Put().Hidden();
        BaseFeedbackController[] reactions =
        [
            new CamSwitch { m_CameraToDeActivate = first, m_CameraToActivate = second },
            new FeedBack_ObjectJump { objectToJump = subject, targetPosObject = mark },
            new FeedBack_ToggleObject { objectToToggle = subject },
            new FeedBack_CharactersWalk { m_Characters_to_walk = [character], timeInSeconds = 0 },
            new Feedback_LightsLockAll { lights = [subject], shapes = [shape], newTexture = Picture.Blank },
        ];

        // No frame is run between these calls and the checks, so the changes have to happen within
        // doCorrect, even the walk, whose time is 0.
        foreach (var reaction in reactions)
            Put().Add(reaction).doCorrect();

        Assert.Equal((false, second), (first.Enabled, Host.Stage.World.Camera));
        // The toggle turns off the renderer but leaves its node active, and the lock still swaps
        // the picture of the hidden sprite.
        Assert.Equal((false, true, true, Picture.Blank), (sprite.Enabled, subject.IsActive, shape.IsActive, sprite.Picture));
        AssertNear(Target, subject.Position);
        AssertNear(new(0, 0, 30), subject.LocalEulerAngles);
        AssertNear(new(-3.2f, 0, 0), walker.Position);
    }

    [Fact]
    public void The_lock_lights_one_light_an_answer_and_counts_on()
    {
        Node[] lights = [.. Enumerable.Range(0, 3).Select(_ => Put(new SpriteRenderer()))];
        Node[] shapes = [Put().Hidden(), Put().Hidden()];
        var padlock = Put().Add(new Feedback_LightsLock { newTexture = Red, newColor = Colour.Green });
        (padlock.lights, padlock.shapes) = ([.. lights], [.. shapes]);

        // Each triple is lights lit, shapes shown and successes after one more answer. The third
        // answer finds no shape left and the fourth no light either, yet successes goes on to 4.
        foreach (var expected in new[] { (1, 1, 1), (2, 2, 2), (3, 2, 3), (3, 2, 4) })
        {
            padlock.doCorrect();
            var lit = lights.Select(light => light.Require<Renderer>().Material)
                .Count(m => (m.MainTexture, m.Colour) == (Red, Colour.Green));
            Assert.Equal(expected, (lit, shapes.Count(shape => shape.IsActive), padlock.successes));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_photographs_raise_the_object_and_a_later_one_makes_it_hop(int inQuickSuccession)
    {
        var (bird, top, highlight) = (Put(), Vector3.UnitY, new Vector3(0, 5, 0));
        var node = Put(new AudioSource());
        var photo = node.Add(new Feedback_BirdPhoto
        {
            sound_Shutter = new AudioClip("shutter", new float[100]),
            texture_Flash = Red,
            m_birdToFly = bird,
            targetTopPos = top,
            highlightPos = highlight,
        });

        for (var i = 0; i < inQuickSuccession; i++)
        {
            photo.doCorrect();
            Host.Run(0.1);
        }
        // The last photograph is 0.75 seconds old at the first check and 2.75 at the second,
        // whether one or two were taken. Two taken 0.1 seconds apart must still end in the plain
        // rise.
        Host.Run(0.65);
        AssertNear(default, node.Position);
        Host.Run(2);
        AssertNear(top, node.Position);

        photo.doCorrect();
        // The bird is moved within the call itself, whereas the object takes 1.1 seconds to reach
        // the highlight and is back at the top after 1.9.
        AssertNear(new(-27.73f, 3.42f, 21.95f), bird.Position);
        Host.Run(1.1);
        AssertNear(highlight, node.Position);
        Host.Run(0.8);
        AssertNear(top, node.Position);
    }

    [Fact]
    public void Fades_share_one_effects_service_for_each_scene()
    {
        var curtain = Put();
        Put().Add(new FeedBack_FadeIn { texture_Black = Red }).doIncorrect();
        Put().Add(new FeedBack_FadeOut { texture_Black = Red, delay = 1, telonToDisappear = curtain }).doCorrect();
        Host.Run(0.9);
        // The test puts no node of this name: the fades bring the service in themselves and must
        // share it, as the count below shows.
        var service = Host.Find("ScreenEffectsObject").Require<ScreenEffects>();
        Assert.False(curtain.IsDestroyed);
        Host.Run(0.2);
        Assert.True(curtain.IsDestroyed);
        Assert.Equal([service], Host.Stage.FindAll<ScreenEffects>());

        // A scene may bring a service of its own, and Instance must then name that one instead of
        // the one from the scene before.
        Host.Stage.Scenes.Register(new SceneDefinition("next", () => new Node("placed", new ScreenEffects())));
        Host.Stage.Scenes.Load("next");
        Host.Step();
        Assert.Equal("placed", ScreenEffects.Instance.Node.Name);
    }

    [Fact]
    public void Shutting_music_stops_only_the_sources_it_names()
    {
        // At any usual sample rate this clip far outlasts the two frames run below, so a source
        // that is silent by then was stopped.
        var hum = new AudioClip("hum", new float[48_000]);
        AudioSource[] sources = [.. Enumerable.Range(0, 2).Select(_ => Put().Add(new AudioSource { Clip = hum }))];
        foreach (var source in sources)
            source.Play();

        Put().Add(new FeedBack_ShutMusic { musicToShut2 = sources[1].Node }).doCorrect();
        Host.Step(2);

        Assert.Equal([true, false], sources.Select(source => source.IsPlaying));
    }

    /// <summary>
    /// Make builds a new component for each run, because the table is static and shared.
    /// </summary>
    private sealed record Move(Func<BaseFeedbackController> Make, double Starts, double Ends, Vector3 Position, float Scale);
}
