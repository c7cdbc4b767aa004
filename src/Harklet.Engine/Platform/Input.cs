namespace Harklet.Engine;

/// <summary>
/// Queues the host's events and hands them out at the start of the next frame. Positions are screen pixels, y up.
/// </summary>
public sealed class Input
{
    /// <summary>The mouse's pointer id; fingers have any other.</summary>
    public const long Mouse = -1;

    private readonly Stage _stage;
    private readonly PointerRouter _pointers;
    private readonly Queue<Event> _events = new();
    private readonly List<Key> _keysDown = [];

    internal Input(Stage stage)
    {
        _stage = stage;
        _pointers = new PointerRouter(stage);
    }

    /// <summary>A finger or the mouse button went down, whatever lies under it.</summary>
    public event Action<Vector2>? FingerDown;

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Key,
        Text,
        Composition,
        FocusGained,
        FocusLost,
    }

    /// <summary>Where the latest pointer event happened.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    public bool IsTouching => _pointers.IsTouching;

    /// <summary>The key went down in this frame.</summary>
    public bool WentDown(Key key) => _keysDown.Contains(key);

    public void Move(long id, Vector2 position) => _events.Enqueue(new(Kind.Move, id, position));

    public void Press(long id, Vector2 position, KeyModifiers modifiers = default) =>
        _events.Enqueue(new(Kind.Press, id, position, Modifiers: modifiers));

    public void Release(long id, Vector2 position) => _events.Enqueue(new(Kind.Release, id, position));

    /// <summary>Turns the wheel where the mouse is; positive is away from the user.</summary>
    public void Wheel(float notches) => _events.Enqueue(new(Kind.Wheel, Mouse, new Vector2(0, notches)));

    public void PressKey(Key key, KeyModifiers modifiers = default) =>
        _events.Enqueue(new(Kind.Key, Key: key, Modifiers: modifiers));

    public void Type(string text) => _events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>The input method's unfinished text; empty when it is given up.</summary>
    public void Compose(string text) => _events.Enqueue(new(Kind.Composition, Text: text));

    public void SetAppFocus(bool focused) => _events.Enqueue(new(focused ? Kind.FocusGained : Kind.FocusLost));

    internal void Dispatch()
    {
        PointerWentDown = PointerWentUp = false;
        _keysDown.Clear();
        while (_events.TryDequeue(out var next))
            _stage.Guard(this, next, static (input, next) => input.Handle(next));
        _stage.Guard(_pointers, static pointers => pointers.UpdateHover());
    }

    private void Handle(Event next)
    {
        // A scene on its way out takes no second click.
        if (_stage.Scenes.IsLoading && next.Kind is Kind.Press or Kind.Key)
            return;
        if (next.Kind is Kind.Move or Kind.Press or Kind.Release)
            PointerPosition = next.Position;

        switch (next.Kind)
        {
            case Kind.Move:
                _pointers.Move(next.Id, next.Position);
                break;
            case Kind.Press:
                PointerWentDown = true;
                if (!_pointers.Press(next.Id, next.Position, next.Modifiers))
                    break;
                FingerDown?.Invoke(next.Position);
                break;
            case Kind.Release:
                PointerWentUp = true;
                _pointers.Release(next.Id, next.Position);
                break;
            case Kind.Wheel:
                _pointers.Wheel(next.Position.Y);
                break;
            case Kind.Key:
                _keysDown.Add(next.Key);
                _stage.Ui.Focus.PressKey(next.Key, next.Modifiers);
                break;
            case Kind.Text:
                _stage.Ui.Focus.Reachable?.OnText(next.Text);
                break;
            case Kind.Composition:
                _stage.Ui.Focus.Reachable?.OnComposition(next.Text);
                break;
            default:
                if (next.Kind == Kind.FocusLost)
                    _pointers.CancelAll();
                _stage.Callbacks.Each(next.Kind == Kind.FocusGained,
                    static (component, focused) => component.AppFocusChanged(focused));
                break;
        }
    }

    private readonly record struct Event(
        Kind Kind, long Id = 0, Vector2 Position = default, Key Key = default, KeyModifiers Modifiers = default,
        string Text = "");
}
