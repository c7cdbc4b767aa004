namespace Harklet.Autoplay;

/// <summary>The automatic players' switch and answer lists. In a list, true is a right answer and false is no answer.</summary>
public static class AutoPlayData
{
    public const string CalAdult = "inputsCalAdult";
    public const string CalLeft = "inputsCalLeft";
    public const string CalRight = "inputsCalRight";
    public const string Tone = "inputsTone";
    public const string Speech = "inputsSpeech";

    internal const string UsualAnswers = "11111110101010101001011010";

    private static readonly RunLocal<Dictionary<string, List<bool>>> Lists = new(() =>
        ListsOf(UsualAnswers, UsualAnswers, UsualAnswers, UsualAnswers, "11111110001010101001011010"));

    public static IReadOnlyList<string> Keys { get; } = [CalAdult, CalLeft, CalRight, Tone, Speech];

    /// <summary>The games play themselves.</summary>
    public static bool engaged { get => ScreenControl.AutoplayEngaged; set => ScreenControl.AutoplayEngaged = value; }

    /// <summary>A list is replaced, never changed, so that a game under way keeps the one it took.</summary>
    public static Dictionary<string, List<bool>> boolDict { get => Lists.Value; set => Lists.Value = value; }

    /// <summary>Beyond the end of its list a player gives no answer.</summary>
    public static bool AnswersAt(this List<bool> inputSet, int step) => step < inputSet.Count && inputSet[step];

    /// <param name="rows">Ones and zeros, in the order of <see cref="Keys"/>.</param>
    internal static Dictionary<string, List<bool>> ListsOf(params string[] rows) =>
        Keys.Zip(rows).ToDictionary(row => row.First, row => row.Second.Select(entry => entry == '1').ToList());
}
