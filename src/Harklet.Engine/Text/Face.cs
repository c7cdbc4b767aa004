namespace Harklet.Engine;

/// <summary>The role of a typeface. Scripts other than Latin have one face for both roles.</summary>
public enum Face
{
    Text,
    Heading,
}
