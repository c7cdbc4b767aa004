/*
 * Holds the components that receive the stage's callbacks. Add queues an unstarted one, StartNew
 * starts it, and only then does Each call it; DropStopped removes those no longer running.
 */
namespace Harklet.Engine;

/// <summary>The running components, in the order they were enabled.</summary>
internal sealed class CallbackList(Stage stage)
{
    private readonly List<Component> _components = [];
    private readonly Queue<Component> _unstarted = new();

    public void Add(Component component)
    {
        if (!component.HasStarted)
            _unstarted.Enqueue(component);
        // One disabled and enabled again before DropStopped keeps its place and is not listed
        // twice.
        if (component.IsListed)
            return;
        component.IsListed = true;
        _components.Add(component);
    }

    public void StartNew()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (component is { IsRunning: true, HasStarted: false })
                component.Start();
        }
    }

    public void Each<TState>(TState state, Action<Component, TState> callback)
    {
        // An index, unlike foreach, lets a callback add components during the pass.
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is { IsRunning: true, HasStarted: true } component)
                stage.Guard(component, state, callback);
        }
    }

    public void DropStopped() => _components.RemoveAll(static component => !(component.IsListed = component.IsRunning));
}
