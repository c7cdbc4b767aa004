namespace Harklet.Core;

public static class SceneObjectExtensions
{
    /// <summary>The first direct child of this name, hidden or not.</summary>
    public static Node? GetChildByName(this Node go, string name) => go.Children.FirstOrDefault(child => child.Name == name);
}
