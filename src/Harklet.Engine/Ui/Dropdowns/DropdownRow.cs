namespace Harklet.Engine;

/// <summary>One option in the open list of a <see cref="Dropdown"/>.</summary>
public sealed class DropdownRow : Control
{
    public DropdownRow() => TakesFocus = false;

    public required Label Label { get; init; }

    /// <summary>The option that the drop-down has now.</summary>
    public bool IsChosen { get; private set; }

    /// <summary>The option that Enter would pick.</summary>
    public bool IsHighlighted { get; private set; }

    internal Action? Picked { get; set; }

    internal void Mark(bool chosen, bool highlighted)
    {
        (IsChosen, IsHighlighted) = (chosen, highlighted);
        RaiseStateChanged();
    }

    protected override void Activate() => Picked?.Invoke();
}
