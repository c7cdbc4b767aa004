namespace Harklet.HearingTests;

/// <summary>The word picker.</summary>
public sealed class ToggleCode : Component
{
    private static readonly RunLocal<List<string>?> Chosen = new();

    /// <summary>The pictures that the supervisor picked, in pick order; null until a pick is confirmed.</summary>
    public static List<string>? chosenNames { get => Chosen.Value; set => Chosen.Value = value; }
}
