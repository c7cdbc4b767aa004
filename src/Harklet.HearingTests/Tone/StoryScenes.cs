using static Harklet.HearingTests.Backdrops;

namespace Harklet.HearingTests;

/// <summary>
/// Wrenna at the helipad, before the flight and after it. Wrenna stands on the left and the helicopter on the right, both
/// nearer the window's sides the wider it is, and a little smaller at 4:3.
/// </summary>
public static class StoryScenes
{
    private const float GroundLevel = -3.9f;
    private const float SquarestScale = 0.75f;
    private const float WrennaDepth = 9;

    // Where Wrenna and the animals stand: a step up the slope from the pad, so that the plants in front leave their feet seen.
    private const float Footing = GroundLevel + 0.5f;

    /// <summary>The wind has blown the animals away.</summary>
    public static Node Intro(LanguageCode language) => Narration(language.Story("helicopter-intro"),
        Gust(x: -9, y: 2.6f, speed: 2.2f), Gust(x: -1, y: 1.2f, speed: 1.6f), Gust(x: 5, y: 3.2f, speed: 1.9f),
        Blown("Chicken", x: -6.5f, y: 2.2f), Blown("Rabbit", x: -3, y: 3.1f), Blown("Penguin", x: -10, y: 3),
        FarBalloons());

    /// <summary>They are all found, and wait between Wrenna and the helicopter to be taken home.</summary>
    public static Node Outro(LanguageCode language) => Narration(language.Story("helicopter-outro"),
        Rescued("Rabbit", depth: 9.2f, squarest: -2.6f, widest: -3.08f),
        Rescued("Giraffe", depth: 9.3f, squarest: -0.95f, widest: -0.83f),
        Rescued("Panda", depth: 9.25f, squarest: 1.15f, widest: 1.62f),
        Bird(x: -7, y: 2.8f), Bird(x: -8.4f, y: 2.1f));

    /// <summary>The valley with the helicopter on its pad.</summary>
    public static Node Helipad() => new("Helipad",
        Backdrops.Valley(),
        new Node("Pad",
                Art.Sprite("scenery/valley/helipad").At(0.4f, 0.25f, 0.1f).Scaled(0.9f),
                Cast.Helicopter(withWrenna: false).At(0, 1.65f, -0.1f).Scaled(0.85f))
            .Staged(0, GroundLevel, depth: 9.7f).With(new Framed(4.0f, 7.2f, SquarestScale)));

    private static Node Narration(AudioClip clip, params ReadOnlySpan<INodePart?> extras) => new Node("Story",
        Helipad(),
        Cast.Wrenna().Staged(0, Footing, Cast.WrennaScale * StageDepth / WrennaDepth, WrennaDepth)
            .With(new Framed(-4.15f, -7.4f, SquarestScale))
            .Grab(out WrennaCellControl wrenna),
        GameParts.Fade(),
        GameParts.LoadingCurtain().As(out var loading),
        ExitGateTemplate.Build(),
        new Node("_StoryController", new StimuliPlayer().As(out var player), new HelicopterStoryController
        {
            m_Character_to_talk = wrenna,
            narrativeClip = clip,
            stimuliPlayer = player,
            loadingCurtain = loading,
        })).With(extras);

    private static Node Gust(float x, float y, float speed) => Art.Sprite("props/wind").Staged(x, y, 0.7f).With(new Drift(speed));

    private static Node Blown(string animal, float x, float y)
    {
        var tumbling = Art.Sprite($"animals/{animal}").Scaled(0.45f).With(new Sway(-25, 25, period: 2));
        return new Node("Blown", tumbling, new Drift(1.5f)).Staged(x, y, depth: 9.9f);
    }

    /// <summary>The wind has taken the lake's balloons too.</summary>
    private static Node FarBalloons()
    {
        var sky = new Node("Far Balloons");
        return sky.With(new BalloonMovement
        {
            balloon1 = Balloon("coral", x: -7.5f, y: 1.4f),
            balloon2 = Balloon("sunshine", x: -1.8f, y: 0.6f),
            balloon3 = Balloon("leaf", x: 0.6f, y: 2),
            balloon4 = Balloon("navy", x: 3.6f, y: 1.1f),
            balloon5 = Balloon("sunshine", x: -9, y: 3.4f),
        });

        // Far off, where their fixed steps look slow.
        Node Balloon(string colour, float x, float y) => sky.Add(Cast.Balloon(colour).Staged(x, y, 0.22f, depth: 30));
    }

    private static Node Bird(float x, float y) =>
        Cast.Bird().Staged(x, y, 0.6f).With(new AnimalHomesBird { distance = 22, time = 12 });

    // As tall beside Wrenna as anywhere else: its scale in the world is the one that the animals have everywhere.
    private static Node Rescued(string animal, float depth, float squarest, float widest)
    {
        var size = Cast.AnimalScale(animal) * StageDepth / depth;
        var node = Art.Sprite($"animals/{animal}").Staged(0, Footing, size, depth);
        node.Require<SpriteRenderer>().Pivot = Anchor.Bottom;
        var bobbing = new SinusoidalMove { speed = 3 + size, amplitudeX = 0, amplitudeY = 0.15f };
        return node.With(new Framed(squarest, widest, SquarestScale), bobbing);
    }
}
