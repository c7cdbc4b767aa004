/*
 * Maps the value at index i to the point (scaleX * i, value * scaleY) of a LineRenderer, replacing
 * the line before.
 */
namespace Harklet.Autoplay;

/// <summary>Draws values as one line.</summary>
public sealed class LineGraphRenderer : Component
{
    public float scaleX = 10;
    public float scaleY = 10;
    public required LineRenderer lineR;

    public void render(List<float> snrs)
    {
        lineR.PointCount = snrs.Count;
        for (var i = 0; i < snrs.Count; i++)
            lineR.SetPoint(i, new Vector3(scaleX * i, snrs[i] * scaleY, 0));
    }
}
