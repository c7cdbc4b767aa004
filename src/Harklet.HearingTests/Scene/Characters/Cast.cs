namespace Harklet.HearingTests;

/// <summary>
/// The story's figures, stacked from their parts and facing right. A figure's root is the caller's to move and scale.
/// They can stand on a canvas too, scaled to its units.
/// </summary>
public static class Cast
{
    private const float FramesPerSecond = 8;

    /// <summary>How tall Wrenna stands in the world, on the one scale of every scene that she shares with the animals.</summary>
    public const float WrennaHeight = 2.2f;

    /// <summary>Wrenna's scale in her balloon's basket.</summary>
    public const float WrennaInBasket = 0.5f;

    private const float DefaultAnimalHeight = 2.42f;

    // Of the figure that Wrenna() builds.
    private const float WrennaPictureHeight = 3.7f;

    private static readonly Vector2 WrennaFeet = new(0.573f, 0.027f);
    private static readonly Vector2 OfficerFeet = new(0.378f, 0.002f);

    // In world units, margins of the pictures included. Not to life: a rabbit must be as easy to spot as a camel.
    private static readonly Dictionary<string, float> AnimalHeights = new()
    {
        ["Rabbit"] = 2.07f,
        ["Chicken"] = 1.96f,
        ["Turtle"] = 2.07f,
        ["Penguin"] = 2.07f,
        ["Giraffe"] = 3.11f,
        ["Camel"] = 2.76f,
    };

    /// <summary>The scale at which Wrenna, standing on her own, is <see cref="WrennaHeight"/> tall.</summary>
    public static float WrennaScale => WrennaHeight / WrennaPictureHeight;

    /// <summary>The scale at which the animal's picture stands as tall as the animal does beside Wrenna.</summary>
    public static float AnimalScale(string animal) =>
        AnimalHeights.GetValueOrDefault(animal, DefaultAnimalHeight) / Art.Of($"animals/{animal}").Bounds.Y;

    /// <summary>3.7 units tall, standing on her root.</summary>
    public static Node Wrenna() => new(
        "Wrenna",
        new WrennaCellControl(),
        Part("characters/wrenna", WrennaFeet),
        Limb("characters/wrenna-wing", new(0.521f, 0.419f), WrennaFeet).With(new Sway(0, -12, period: 2.6f)),
        Mouth("characters/wrenna-beak", WrennaFeet).Named(WrennaCellControl.MouthName),
        Eyelids("characters/wrenna-blink", WrennaFeet, every: 3.4f));

    /// <summary>5.6 units tall, standing on the root, which carries a <see cref="TalkingCharacter"/>.</summary>
    public static Node Officer() => new(
        "Officer",
        new TalkingCharacter("OfficerMouth"),
        Limb("characters/officer-arm", new(0.573f, 0.54f), OfficerFeet).With(new Sway(-10, 10, period: 1.8f)),
        Part("characters/officer", OfficerFeet),
        Mouth("characters/officer-mouth", OfficerFeet).Named("OfficerMouth"),
        Eyelids("characters/officer-blink", OfficerFeet, every: 4.1f));

    /// <summary>6.7 units tall, centred on its root; Wrenna is its child.</summary>
    public static Node WrennaInBalloon() => new(
        "Wrenna's Balloon",
        Part("props/wrenna-balloon", Anchor.Centre),
        Wrenna().At(0.04f, -2.83f).Scaled(WrennaInBasket),
        Part("props/wrenna-basket", Anchor.Centre));

    /// <summary>5.1 units long, centred on its root, with its rotors turning.</summary>
    public static Node Helicopter(bool withWrenna = true) => new(
        "Helicopter",
        Part(withWrenna ? "props/helicopter" : "props/helicopter-empty", Anchor.Centre),
        Part("props/helicopter-rotor", Anchor.Centre).At(0.47f, 1.53f).With(new Rotor()),
        Part("props/helicopter-tail-rotor", Anchor.Centre).At(-2.2f, 0.23f).With(new ObjectRotate { speedZ = -420 }));

    /// <summary>4.4 units tall, centred on its root; its child "Sticker" is a decal surface.</summary>
    /// <param name="colour">coral, leaf, navy or sunshine.</param>
    public static Node Balloon(string colour) =>
        new("Balloon", Part($"props/balloon-{colour}", Anchor.Centre), Sticker("props/porthole", 1.25f).At(0, 0.78f));

    /// <summary>4.2 units tall, with its waterline on its root; its child "Sticker" is a decal surface.</summary>
    /// <param name="colour">coral, navy or sunshine.</param>
    public static Node Sailboat(string colour) =>
        new("Sailboat",
            Part($"props/sailboat-{colour}", new(0.486f, 0.031f)), Sticker("props/porthole-boat", 1.05f).At(-0.7f, 2));

    /// <summary>1.3 units long, beating its wings.</summary>
    public static Node Bird() => new(
        "Bird",
        new SpriteRenderer(),
        new Animator(new FrameSequence(TalkingCharacter.Idle, 4, Art.Of("characters/bird-up"), Art.Of("characters/bird-down"))));

    private static Node Part(string picture, Vector2 pivot) =>
        new(Art.Of(picture).Name, new SpriteRenderer(Art.Of(picture)) { Pivot = pivot });

    /// <summary>A part that shares the figure's box but turns about its own joint.</summary>
    private static Node Limb(string picture, Vector2 joint, Vector2 feet)
    {
        var offset = (joint - feet) * Art.Of(picture).Bounds;
        return Part(picture, joint).At(offset.X, offset.Y);
    }

    private static Node Mouth(string picture, Vector2 feet)
    {
        var (open, shut) = (Art.Of($"{picture}-open"), Art.Of($"{picture}-closed"));
        Picture[] chatter = [open, shut, open, open, shut, open, shut, open, open, shut, shut];
        return Part($"{picture}-closed", feet).With(new Animator(
            new FrameSequence(TalkingCharacter.Talking, FramesPerSecond, chatter),
            new FrameSequence(TalkingCharacter.Idle, FramesPerSecond, shut)));
    }

    private static Node Eyelids(string picture, Vector2 feet, float every)
    {
        Picture?[] frames = [.. new Picture?[(int)(every * FramesPerSecond)], Art.Of(picture)];
        return new Node(
            "Eyelids",
            new SpriteRenderer { Pivot = feet },
            new Animator(new FrameSequence(TalkingCharacter.Idle, FramesPerSecond, frames)));
    }

    // The paper inside the porthole's ring, which a reward tints.
    private static Node Sticker(string paper, float size) =>
        new("Sticker", new DecalRenderer(Art.Of(paper)) { DecalSize = size });
}
