namespace Harklet.Engine;

/// <summary>Where lines sit across their box. Start and End swap sides in a right-to-left language.</summary>
public enum TextAlign
{
    Start,
    Centre,
    End,
    Left,
    Right,
}
