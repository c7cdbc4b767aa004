/*
 * Starts _opacity at 1 if fadeIn is set and 0 otherwise, lowers it with time and writes it to the
 * camera's overlay each frame.
 */
namespace Harklet.HearingTests;

/// <summary>Opens a scene under a colour that clears, through the camera's overlay.</summary>
public sealed class CamEffects : Component
{
    private const float ClearingSpeed = 1.5f;

    public bool fadeIn;
    public Colour color = Colour.Black;

    private Camera effectSettings = null!;
    private float _opacity;

    public void fadeOut() { }

    protected override void OnCreate()
    {
        effectSettings = Node.Require<Camera>();
        _opacity = fadeIn ? 1 : 0;
    }

    protected override void OnUpdate()
    {
        // At 1.5 a second, clearing takes about two thirds of a second.
        if (fadeIn && _opacity > 0)
            _opacity -= ClearingSpeed * Time.Delta;
        // The last step can take _opacity below 0, hence the clamp.
        effectSettings.Overlay = color.WithAlpha(Math.Clamp(_opacity, 0, 1));
    }
}
