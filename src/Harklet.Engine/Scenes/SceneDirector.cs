namespace Harklet.Engine;

/// <summary>Knows the scenes in build order and swaps them between frames.</summary>
public sealed class SceneDirector
{
    private readonly Stage _stage;
    private readonly List<SceneDefinition> _scenes = [];
    private int? _pending;

    internal SceneDirector(Stage stage) => _stage = stage;

    /// <summary>Raised with the next scene's name, after the old scene has ended and before the next is built.</summary>
    public event Action<string>? Changing;

    public IReadOnlyList<SceneDefinition> All => _scenes;

    /// <summary>The parent of everything that ends with the active scene.</summary>
    public Node Root { get; } = Node.CreateRoot("Scene");

    /// <summary>The parent of everything that outlives a change of scene.</summary>
    public Node Kept { get; } = Node.CreateRoot("Kept");

    /// <summary>The build index of the active scene; -1 before the first.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName => ActiveIndex < 0 ? "" : _scenes[ActiveIndex].Name;

    /// <summary>A scene has been asked for and takes over before the next frame.</summary>
    public bool IsLoading => _pending is not null;

    /// <summary>Appends scenes to the build order.</summary>
    public void Register(params IEnumerable<SceneDefinition> scenes) => _scenes.AddRange(scenes);

    /// <summary>The build index of a scene; -1 when there is none of that name.</summary>
    public int IndexOf(string name) => _scenes.FindIndex(scene => scene.Name == name);

    public bool IsLoaded(string name) => !IsLoading && ActiveName == name;

    /// <summary>Asks for a scene; the last request of a frame wins. False, and logged, when there is no such scene.</summary>
    public bool Load(string name) => Request(IndexOf(name), $"named '{name}'");

    /// <inheritdoc cref="Load(string)"/>
    public bool Load(int buildIndex) => Request(buildIndex, $"at build index {buildIndex}");

    internal void LoadPending()
    {
        if (_pending is not { } index)
            return;
        _pending = null;
        Clear(Root);
        ActiveIndex = index;
        Changing?.Invoke(ActiveName);
        _stage.Guard(this, static director => director.Root.Add(director._scenes[director.ActiveIndex].Build()));
    }

    internal void EndAll()
    {
        Clear(Root);
        Clear(Kept);
    }

    private static void Clear(Node root)
    {
        while (root.Children.Count > 0)
            root.Children[^1].Destroy();
    }

    private bool Request(int index, string description)
    {
        if (index < 0 || index >= _scenes.Count)
        {
            Log.Error($"There is no scene {description}.");
            return false;
        }
        _pending = index;
        return true;
    }
}
