namespace Harklet.Engine;

/// <summary>Lets a declarative tree name its parts where they stand.</summary>
public static class Wiring
{
    /// <summary>Hands <paramref name="part"/> out through <paramref name="name"/> as well as returning it.</summary>
    public static T As<T>(this T part, out T name) where T : INodePart => name = part;

    /// <summary>Hands out the first <typeparamref name="T"/> on or below a ready-made node, and returns the node.</summary>
    public static Node Grab<T>(this Node node, out T component) where T : class
    {
        component = node.RequireInChildren<T>();
        return node;
    }
}
