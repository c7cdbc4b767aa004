namespace Harklet.Engine;

/// <summary>
/// Which control has the keyboard. Tab follows drawing order, and nothing under a full-screen cover can be reached.
/// </summary>
public sealed class Focus
{
    private readonly Stage _stage;

    internal Focus(Stage stage) => _stage = stage;

    /// <summary>Raised with the control that was given the keyboard.</summary>
    public event Action<Control>? Moved;

    public Control? Current { get; private set; }

    /// <summary>The keyboard was used more lately than the pointer, so the focus should be drawn.</summary>
    public bool IsVisible { get; private set; }

    internal Control? Reachable => Current is { } control && Controls().Contains(control) ? control : null;

    public void MoveTo(Control? control)
    {
        if (control == Current)
            return;
        var previous = Current;
        Current = control;
        previous?.FocusChanged();
        control?.FocusChanged();
        if (control is not null)
            Moved?.Invoke(control);
    }

    /// <summary>The controls that the keyboard can reach, in Tab order.</summary>
    public List<Control> Controls()
    {
        _stage.Ui.LayOut();
        var controls = new List<Control>();
        foreach (var canvas in _stage.Ui.Canvases)
        {
            if (canvas.TakesInput)
                Collect(canvas.Node, controls);
        }
        return controls;
    }

    internal void FollowPointer(Control? control)
    {
        SetVisible(false);
        // A press on a control that takes no focus (a scroll bar, a row of a list) leaves the keyboard where it is.
        if (control is not { TakesFocus: false })
            MoveTo(control is { Interactable: true } ? control : null);
    }

    internal void PressKey(Key key, KeyModifiers modifiers)
    {
        if (Reachable?.OnKey(key, modifiers) == true || key != Key.Tab)
            return;
        var controls = Controls();
        if (controls.Count == 0)
            return;
        var index = Current is null ? -1 : controls.IndexOf(Current);
        var next = modifiers.HasFlag(KeyModifiers.Shift) ? Math.Max(index, 0) + controls.Count - 1 : index + 1;
        SetVisible(true);
        MoveTo(controls[next % controls.Count]);
    }

    private void SetVisible(bool visible)
    {
        IsVisible = visible;
        Current?.RaiseStateChanged();
    }

    private void Collect(Node node, List<Control> controls)
    {
        if (UiSystem.TakesPointer(node) && node.Rect.ScreenBounds.Grown(1).Contains(new Box(default, _stage.Screen.Size)))
            controls.Clear();
        if (node.GetEnabled<Control>() is { Interactable: true, TakesFocus: true } control)
            controls.Add(control);
        foreach (var child in node.Children)
        {
            if (child is { IsActive: true, IsCanvas: false })
                Collect(child, controls);
        }
    }
}
