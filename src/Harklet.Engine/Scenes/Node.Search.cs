namespace Harklet.Engine;

public sealed partial class Node
{
    /// <summary>The first component of this node that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that the scene must provide.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' carries no {typeof(T).Name}.");

    /// <summary>The first <typeparamref name="T"/> on this node or below it, hidden or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if (child.GetInChildren<T>() is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="GetInChildren{T}"/>, for a component that the scene must provide.</summary>
    public T RequireInChildren<T>() where T : class =>
        GetInChildren<T>() ?? throw new InvalidOperationException($"'{Name}' holds no {typeof(T).Name}.");

    /// <summary>Every <typeparamref name="T"/> on this node and below it, hidden or not, in tree order.</summary>
    public List<T> GetAllInChildren<T>() where T : class => [.. Tree().SelectMany(node => node._components.OfType<T>())];

    /// <summary>The first <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node and all below it, hidden or not, in tree order.</summary>
    public List<Node> Tree()
    {
        var nodes = new List<Node>();
        Collect(nodes);
        return nodes;
    }

    public override string ToString() => Name;

    /// <summary>The first enabled component that is a <typeparamref name="T"/>.</summary>
    internal T? GetEnabled<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component.Enabled && component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first shown node at or below this one that <paramref name="test"/> accepts.</summary>
    internal Node? FindShown<TState>(TState state, Func<Node, TState, bool> test)
    {
        if (!IsShown)
            return null;
        if (test(this, state))
            return this;
        foreach (var child in _children)
        {
            if (child.FindShown(state, test) is { } match)
                return match;
        }
        return null;
    }

    private void Collect(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in _children)
            child.Collect(nodes);
    }
}
