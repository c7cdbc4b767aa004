/*
 * Holds the self-play flag, which the dashboard sets before it loads the session hub.
 */
namespace Harklet.Autoplay;

public static class AutoPlayData
{
    private static readonly RunLocal<bool> Engaged = new();

    /// <summary>The games play themselves.</summary>
    public static bool engaged { get => Engaged.Value; set => Engaged.Value = value; }
}
