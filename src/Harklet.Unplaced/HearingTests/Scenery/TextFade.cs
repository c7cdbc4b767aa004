/*
 * Drives the label's alpha with the sine of a growing angle; at 2.5 radians a second, one pulse
 * takes about 2.5 seconds.
 */
namespace Harklet.HearingTests;

/// <summary>Makes its label pulse.</summary>
public sealed class TextFade : Component
{
    public Colour newColor = Colour.White;

    private float c;
    private Label text = null!;

    protected override void OnStart() => text = Node.Require<Label>();

    protected override void OnUpdate()
    {
        c += 2.5f * Time.Delta;
        text.Colour = newColor.WithAlpha(MathF.Sin(c) + 0.1f);
    }
}
