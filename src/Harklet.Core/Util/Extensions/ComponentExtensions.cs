/*
 * Returns the node's existing T, or adds a new one.
 */
namespace Harklet.Core;

public static class ComponentExtensions
{
    public static T GetOrAddComponent<T>(this Component child) where T : Component, new() =>
        child.Node.Get<T>() ?? child.Node.Add(new T());
}
