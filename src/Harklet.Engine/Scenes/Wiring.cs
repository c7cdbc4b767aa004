namespace Harklet.Engine;

/// <summary>Lets a declarative tree name its parts where they stand.</summary>
public static class Wiring
{
    /// <summary>Hands <paramref name="part"/> out through <paramref name="name"/> as well as returning it.</summary>
    public static T As<T>(this T part, out T name) where T : INodePart => name = part;
}
