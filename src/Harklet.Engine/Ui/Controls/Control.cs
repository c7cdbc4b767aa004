namespace Harklet.Engine;

/// <summary>Something that takes the pointer over its node's rectangle, and the keyboard when it has the focus.</summary>
public abstract class Control : Component, IPointerHandler
{
    /// <summary>Raised when the control should look different.</summary>
    public event Action? StateChanged;

    public bool Interactable { get; set => SetState(ref field, value); } = true;

    /// <summary>False leaves the control out of the Tab order.</summary>
    public bool TakesFocus { get; set; } = true;

    public bool IsHovered { get; internal set => SetState(ref field, value); }

    public bool IsPressed { get; private set => SetState(ref field, value); }

    public bool HasFocus => Stage.Ui.Focus.Current == this;

    public bool ShowsFocus => HasFocus && Stage.Ui.Focus.IsVisible;

    public virtual CursorShape Cursor => CursorShape.Hand;

    public void Focus() => Stage.Ui.Focus.MoveTo(this);

    public virtual void OnPointerDown(PointerEvent press) => IsPressed = Interactable;

    public virtual void OnPointerUp(PointerEvent press) => IsPressed = false;

    public virtual void OnClick(PointerEvent press)
    {
        if (Interactable)
            Activate();
    }

    internal void FocusChanged()
    {
        OnFocusChanged();
        RaiseStateChanged();
    }

    /// <returns>Whether the key was used up.</returns>
    protected internal virtual bool OnKey(Key key, KeyModifiers modifiers)
    {
        if (key is not (Key.Enter or Key.Space))
            return false;
        Activate();
        return true;
    }

    protected internal virtual void OnText(string text) { }

    protected internal virtual void OnComposition(string text) { }

    protected internal void RaiseStateChanged() => StateChanged?.Invoke();

    /// <summary>What a click, Enter or Space does.</summary>
    protected virtual void Activate() { }

    protected virtual void OnFocusChanged() { }

    protected override void OnEnable() => RaiseStateChanged();

    protected override void OnDisable()
    {
        IsPressed = false;
        if (HasFocus)
            Stage.Ui.Focus.MoveTo(null);
        RaiseStateChanged();
    }

    private void SetState(ref bool stored, bool value)
    {
        if (Repaint(ref stored, value))
            RaiseStateChanged();
    }
}
