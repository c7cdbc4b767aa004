/*
 * Runs a press as one there-and-back tween that moves the face and its shadow's offset together.
 * OnCreate records the shadow's two offsets and hooks the button; inTransition then blocks further
 * presses until a timer calls reenable.
 */
namespace Harklet.Look;

/// <summary>Dips a button's face onto its shadow when the button goes down.</summary>
public sealed class ButtonPressAnimation : Component
{
    public required UiRect animatedComponent;
    public float posOffset = -5;
    public float time = 0.2f;
    public required Shadow shadow;
    public bool inTransition;
    public bool isEnabled = true;

    private Vector2 originalShadowOffset;
    private Vector2 newShadowOffset;

    public void OnPointerDown()
    {
        if (!isEnabled || inTransition)
            return;
        inTransition = true;
        // The inTransition guard protects this reading: taken mid-dip, it would make a lowered
        // face the new rest position.
        var restingY = animatedComponent.AnchoredY;
        Node.TweenValue(0, 1, depth =>
        {
            animatedComponent.AnchoredY = float.Lerp(restingY, posOffset, depth);
            shadow.Offset = Vector2.Lerp(originalShadowOffset, newShadowOffset, depth);
        }, new(time, Ease.OutCirc) { PingPong = true });
        StartTimer(nameof(reenable), 2.2f * time, reenable);
    }

    public void reenable() => inTransition = false;

    protected override void OnCreate()
    {
        originalShadowOffset = shadow.Offset;
        // Raising the offset by the dip cancels it: with posOffset -5, a shadow at Y -5 goes to 0.
        newShadowOffset = shadow.Offset with { Y = shadow.Offset.Y - posOffset };
        // The button keeps the pointer for itself, so the press is heard through it.
        var button = Node.Require<Button>();
        button.StateChanged += () =>
        {
            if (button.IsPressed)
                OnPointerDown();
        };
    }
}
