namespace Harklet.HearingTests;

/// <summary>Generates nothing: tiles choose their own props, through <see cref="TileController"/>.</summary>
public sealed class GenerateProps : Component
{
    public static void generate() { }
}
