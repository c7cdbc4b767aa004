namespace Harklet.HearingTests;

/// <summary>The curtain on its node: it opens a scene covered, clears, and closes the scene again.</summary>
public sealed class UIFadeIn : Component
{
    /// <summary>Opacity per second of game time.</summary>
    public float speed = 0.1f;

    private Graphic curtain = null!;
    private Colour newColor;
    private int fadeDirection = -1;

    public void fadeIn() => (curtain.Enabled, fadeDirection) = (true, -1);

    public void fadeOut() => (curtain.Enabled, fadeDirection) = (true, 1);

    protected override void OnCreate()
    {
        curtain = Node.Require<Graphic>();
        newColor = curtain.Colour;
        (curtain.Enabled, curtain.Colour) = (true, newColor.WithAlpha(1));
    }

    protected override void OnUpdate()
    {
        if (!curtain.Enabled)
            return;
        curtain.Colour = newColor = newColor.WithAlpha(Math.Clamp(newColor.A + Time.Delta * speed * fadeDirection, 0, 1));
        // Not on the way out: a frame of no length would end that fade before it began.
        if (newColor.A == 0 && fadeDirection < 0)
            curtain.Enabled = false;
    }
}
