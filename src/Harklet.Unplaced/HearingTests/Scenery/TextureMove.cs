/*
 * Adds speed times frame time to a running offset on each axis and writes it to the material, so
 * the pace does not depend on frame rate.
 */
namespace Harklet.HearingTests;

/// <summary>Scrolls its texture steadily, in pictures per second.</summary>
public sealed class TextureMove : Component
{
    public float speedX = 20;
    public float speedY = 30;

    private float valueX;
    private float valueY;

    protected override void OnUpdate()
    {
        valueX += speedX * Time.Delta;
        valueY += speedY * Time.Delta;
        Node.Require<Renderer>().Material.TextureOffset = new Vector2(valueX, valueY);
    }
}
