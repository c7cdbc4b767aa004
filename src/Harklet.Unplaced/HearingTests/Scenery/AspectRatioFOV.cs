/*
 * Sets the field of view once, at start, from the screen's width over its height.
 */
namespace Harklet.HearingTests;

/// <summary>Narrows the camera's field of view on wider screens.</summary>
public sealed class AspectRatioFOV : Component
{
    public float maxFOV = 60;
    public float minFOV = 50;
    public float maxRatio = 2.11f;
    public float minRatio = 1.33f;

    protected override void OnStart()
    {
        var ratio = Math.Clamp(Stage.Screen.Size.X / Stage.Screen.Size.Y, minRatio, maxRatio);
        // A ratio of 1.72 lies half-way between the limits and gives 55.
        Node.Require<Camera>().FieldOfView = float.Lerp(maxFOV, minFOV, (ratio - minRatio) / (maxRatio - minRatio));
    }
}
