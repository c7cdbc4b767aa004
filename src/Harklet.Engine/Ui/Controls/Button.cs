namespace Harklet.Engine;

public sealed class Button : Control
{
    /// <summary>The listeners added while the scene runs; they follow <see cref="Bound"/>.</summary>
    public event Action? Clicked;

    /// <summary>What the scene bound to the button. Removing the listeners leaves it.</summary>
    public Action? Bound { get; set; }

    public void RemoveListeners() => Clicked = null;

    /// <summary>Runs the actions as a click would, whether or not the button is interactable.</summary>
    public void Press()
    {
        // Read first: an action that swaps the listeners must not have the new ones run by the same press.
        var listeners = Clicked;
        Bound?.Invoke();
        listeners?.Invoke();
    }

    protected override void Activate() => Press();
}
