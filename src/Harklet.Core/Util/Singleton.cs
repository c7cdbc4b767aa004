namespace Harklet.Core;

/// <summary>A service of which a run has one: found in the scene, or else made on first use and kept across scenes.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly RunLocal<T?> _instance = new();
    private static readonly RunLocal<Lock> _lock = new(() => new Lock());
    private static readonly RunLocal<bool> applicationIsQuitting = new();

    /// <summary>Null only after the service has been destroyed, which for one made on first use is when the app ends.</summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting.Value)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. " +
                    "Won't create again - returning null.");
                return null!;
            }

            lock (_lock.Value)
                return _instance.Value ??= FindPlaced() ?? Create();
        }
    }

    protected override void OnDestroy() => applicationIsQuitting.Value = true;

    private static T? FindPlaced()
    {
        var placed = Stage.Current.FindAll<T>();
        if (placed.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! " +
                "Reopening the scene might fix it.");
        }
        else if (placed.Count == 1)
        {
            Log.Info("[Singleton] Using instance already created: " + placed[0].Node.Name);
        }

        return placed.FirstOrDefault();
    }

    private static T Create()
    {
        // Known before it is created, because services read one another while they come up.
        var service = _instance.Value = new T();
        var node = new Node("(singleton) " + typeof(T).Name, service);
        node.KeepAcrossScenes();
        Log.Info($"[Singleton] An instance of {typeof(T).Name} is needed in the scene, so '{node}' was created " +
            "to outlive scene loads.");
        return service;
    }
}
