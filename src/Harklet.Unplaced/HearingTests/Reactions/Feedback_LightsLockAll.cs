/*
 * One call gives every light the new picture and activates every shape. The lists are walked
 * separately, so their lengths may differ.
 */
namespace Harklet.HearingTests;

/// <summary>Lights all the lights at once.</summary>
public sealed class Feedback_LightsLockAll : BaseFeedbackController
{
    public List<Node> lights = [];
    public List<Node> shapes = [];
    public required Picture newTexture;

    public override void doCorrect()
    {
        foreach (var light in lights)
            light.Require<Renderer>().Material.MainTexture = newTexture;
        foreach (var shape in shapes)
            shape.SetActive(true);
    }
}
