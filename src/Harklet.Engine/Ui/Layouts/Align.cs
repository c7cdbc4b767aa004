namespace Harklet.Engine;

/// <summary>
/// Where content sits along an axis. Across the screen, the start is the side where the language begins a line.
/// </summary>
public enum Align
{
    Start,
    Centre,
    End,

    /// <summary>Takes the whole length.</summary>
    Stretch,
}
