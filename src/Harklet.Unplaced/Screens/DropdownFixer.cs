namespace Harklet.Screens;

/// <summary>Brings a drop-down's caption back to its chosen option shortly after this node is shown.</summary>
public sealed class DropdownFixer : Component
{
    public required Dropdown dropdown;

    public void delayedRefresh()
    {
        if (dropdown.Chosen is { } option)
            dropdown.Caption.Text = option.Text;
    }

    protected override void OnEnable() => StartTimer(nameof(delayedRefresh), 0.02f, delayedRefresh);
}
