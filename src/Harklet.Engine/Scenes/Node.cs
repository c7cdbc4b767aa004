namespace Harklet.Engine;

/// <summary>An object of a scene: a named place in the tree that carries components.</summary>
public sealed partial class Node : INodePart
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public Node(string name, params ReadOnlySpan<INodePart?> parts)
    {
        Name = name;
        Rect = new UiRect(this);
        With(parts);
    }

    public Stage Stage { get; } = Stage.Current;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>In drawing order. Index it on hot paths: enumerating the interface allocates.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>This node's own switch; see <see cref="IsShown"/> for the outcome.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The node is on the stage, and it and all its ancestors are active.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal static Node CreateRoot(string name) => new(name) { IsShown = true };

    /// <summary>Adds the parts (skipping nulls) and returns this node.</summary>
    public Node With(params ReadOnlySpan<INodePart?> parts)
    {
        foreach (var part in parts)
            part?.AttachTo(this);
        return this;
    }

    /// <summary>Adds one part and returns it. On a shown node its components are created at once.</summary>
    public T Add<T>(T part) where T : INodePart
    {
        part.AttachTo(this);
        return part;
    }

    /// <summary>Renames the node and returns it.</summary>
    public Node Named(string name)
    {
        Name = name;
        return this;
    }

    /// <summary>Hides the node and returns it.</summary>
    public Node Hidden()
    {
        SetActive(false);
        return this;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        Refresh();
    }

    /// <summary>Moves the node to the end of another node's children; its local placement stays.</summary>
    public void SetParent(Node parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        Refresh();
    }

    /// <summary>Moves the node among its siblings; later ones are drawn on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        InvalidateLayout();
    }

    /// <summary>Takes the node out of its scene, so that it lives until the run ends.</summary>
    public void KeepAcrossScenes() => SetParent(Stage.Scenes.Kept);

    /// <summary>Ends the node and all below it, with their routines, timers and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        // When an ancestor is in the middle of hiding, it has not reached these components yet, and now never will.
        RefreshComponents();
        Parent?._children.Remove(this);
        Parent = null;
        End();
    }

    void INodePart.AttachTo(Node node) => SetParent(node);

    internal void Attach(Component component)
    {
        _components.Add(component);
        component.Refresh();
        InvalidateLayout();
    }

    internal void Detach(Component component) => _components.Remove(component);

    internal void InvalidateLayout()
    {
        if (IsShown)
            Stage.Ui.InvalidateLayout();
    }

    private void Refresh()
    {
        InvalidateLayout();
        // Two passes, so that a component being created can find the ones that come after it.
        if (!MarkShown())
            return;
        InvalidateLayout();
        RefreshComponents();
    }

    private bool MarkShown()
    {
        var shown = IsActive && !IsDestroyed && Parent is { IsShown: true };
        if (shown == IsShown)
            return false;
        IsShown = shown;
        foreach (var child in _children)
            child.MarkShown();
        return true;
    }

    private void RefreshComponents()
    {
        // Callbacks may change either list, so both are walked as copies.
        foreach (var component in _components.ToArray())
            component.Refresh();
        foreach (var child in _children.ToArray())
            child.RefreshComponents();
    }

    private void End()
    {
        IsDestroyed = true;
        foreach (var component in _components.ToArray())
            component.End();
        foreach (var child in _children.ToArray())
            child.End();
    }
}
