namespace Harklet.HearingTests;

public static class SceneService
{
    /// <summary>The scene's one <typeparamref name="T"/>: the remembered one, else one that is found, else a new one.</summary>
    public static T Of<T>(RunLocal<T?> remembered, string nodeName) where T : Component, new() =>
        remembered.Value = remembered.Value is { IsDestroyed: false } service
            ? service
            : Stage.Current.Find<T>() ?? Stage.Current.Scenes.Root.Add(new Node(nodeName)).Add(new T());
}
