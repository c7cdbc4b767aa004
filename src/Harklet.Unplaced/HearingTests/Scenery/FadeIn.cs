/*
 * Raises alpha by speed each second until it reaches 1, after which updates do nothing until
 * fadeIn resets it.
 */
namespace Harklet.HearingTests;

/// <summary>Raises its material's opacity from nothing.</summary>
public sealed class FadeIn : Component
{
    /// <summary>
    /// At 0.01 a second, a full fade takes 100 seconds.
    /// </summary>
    public float speed = 0.01f;

    private float alpha;
    private Colour originalColor;

    /// <summary>Starts the fade again.</summary>
    public void fadeIn() => alpha = 0;

    protected override void OnStart() => originalColor = Node.Require<Renderer>().Material.Colour;

    protected override void OnUpdate()
    {
        if (alpha >= 1)
            return;
        alpha += speed * Time.Delta;
        Node.Require<Renderer>().Material.Colour = originalColor.WithAlpha(alpha);
    }
}
