namespace Harklet.Engine;

/// <summary>
/// Behaviour on a node. It is created when its node is first shown, started before its first update,
/// and ends with its node.
/// </summary>
public abstract class Component : INodePart
{
    private Node? _node;
    private bool _created;

    public Stage Stage { get; } = Stage.Current;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
            _node?.InvalidateLayout();
        }
    } = true;

    /// <summary>Enabled, on a shown node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    internal bool IsListed { get; set; }

    protected Clock Time => Stage.Time;

    protected Dice Dice => Stage.Dice;

    /// <summary>Runs <paramref name="steps"/> up to its first wait. The routine ends when the node is hidden.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Stage.Routines.Start(this, steps);

    public void StopRoutines() => Stage.Routines.StopAll(this);

    /// <summary>Runs <paramref name="action"/> after so much game time, even if the node is hidden by then.</summary>
    public void StartTimer(string name, float seconds, Action action) => Stage.Timers.Start(this, name, seconds, null, action);

    public void RepeatTimer(string name, float firstAfter, float every, Action action) =>
        Stage.Timers.Start(this, name, firstAfter, every, action);

    /// <summary>Cancels every pending timer of this component that has this name.</summary>
    public void CancelTimer(string name) => Stage.Timers.Cancel(this, name);

    /// <summary>Ends this component alone; its node stays.</summary>
    public void Destroy()
    {
        Enabled = false;
        StopRoutines();
        _node?.Detach(this);
        End();
    }

    public override string ToString() => $"{_node?.Name} ({GetType().Name})";

    void INodePart.AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"{this} cannot be put on a second node.");
        _node = node;
        OnAttach();
        node.Attach(this);
    }

    internal void Refresh()
    {
        if (_node is null || IsDestroyed)
            return;
        if (_node.IsShown && !_created)
        {
            _created = true;
            Stage.Guard(this, static component => component.OnCreate());
        }

        if (_created && !_node.IsShown)
            StopRoutines();
        var running = Enabled && _node.IsShown;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
        {
            Stage.Callbacks.Add(this);
            Stage.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Stage.Guard(this, static component => component.OnDisable());
        }
    }

    internal void Start()
    {
        HasStarted = true;
        Stage.Guard(this, static component => component.OnStart());
    }

    internal void Update() => OnUpdate();

    internal void FixedStep() => OnFixedStep();

    internal void AppFocusChanged(bool focused) => OnAppFocus(focused);

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        if (_created)
            Stage.Guard(this, static component => component.OnDestroy());
    }

    /// <summary>Stores a value that shows on screen, and asks for a new picture if it differs.</summary>
    protected bool Repaint<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        if (IsRunning)
            Stage.Invalidate();
        return true;
    }

    /// <summary>Stores a value that bears on sizes, and asks for a new layout if it differs.</summary>
    protected bool Relayout<T>(ref T stored, T value)
    {
        if (!Repaint(ref stored, value))
            return false;
        _node?.InvalidateLayout();
        return true;
    }

    /// <summary>The component was put on its node, perhaps in a tree that is still being built.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Once, when the node is first shown; the whole scene is built by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update; every shown component has been created by then.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Clock.FixedDelta"/> of game time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>The window gained or lost the keyboard focus.</summary>
    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }
}
