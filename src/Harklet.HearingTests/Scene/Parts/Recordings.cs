namespace Harklet.HearingTests;

/// <summary>The clips of a story language.</summary>
public static class Recordings
{
    extension(LanguageCode language)
    {
        public AudioClip Story(string line) => language.Clip($"story/{line}");

        /// <summary>A picture of the folder "words" or "animals" with its spoken name.</summary>
        public InputOption Option(string folder, string name) =>
            new(language.Clip($"{folder}/{name}"), Art.Of($"{folder}/{name}"));

        public AudioClip Clip(string name) => Stage.Current.Assets.Clip($"{language.VoiceFolder()}/{name}");
    }

    /// <summary>The words of the balloon game.</summary>
    public static IReadOnlyList<string> Words { get; } =
    [
        "Bathtub", "Toothbrush", "Cupcake", "Meatpie", "Eyebrow", "Airplane",
        "Rainbow", "Icecream", "Football", "Snowman", "Starfish", "Teapot",
    ];

    public static IReadOnlyList<string> Animals { get; } =
        ["Rabbit", "Monkey", "Tiger", "Zebra", "Turtle", "Penguin", "Chicken", "Panda", "Giraffe", "Camel"];

    public static AudioClip Sound(string name) => Stage.Current.Assets.Clip($"sounds/{name}");
}
