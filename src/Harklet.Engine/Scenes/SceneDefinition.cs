namespace Harklet.Engine;

/// <summary>A scene's name and the builder of its tree.</summary>
public sealed record SceneDefinition(string Name, Template Build);
