/*
 * An on/off control that, when switched on, has its group switch the others off.
 */
namespace Harklet.Engine;

public sealed class Toggle : Control
{
    /// <summary>Raised with the new value, whether the user or code changed it.</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (!Repaint(ref field, value))
                return;
            // This toggle already counts as on, so the others raise Changed before it does, and
            // their listeners find it chosen.
            if (value)
                Group?.SwitchOffAllBut(this);
            RaiseStateChanged();
            Changed?.Invoke(value);
        }
    }

    protected override void Activate()
    {
        // A click cannot switch off the chosen toggle of a group that needs one.
        if (!IsOn || Group is not { AllowsNone: false })
            IsOn = !IsOn;
    }

    protected override void OnDestroy() => Group = null;
}
