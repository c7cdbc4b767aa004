/*
 * Uses the running count in successes as the index of the next light, so lights come on in list
 * order.
 */
namespace Harklet.HearingTests;

/// <summary>Lights one more light for each correct answer.</summary>
public sealed class Feedback_LightsLock : BaseFeedbackController
{
    public List<Node> lights = [];
    public List<Node?> shapes = [];
    public int successes;
    public required Picture newTexture;
    public Colour newColor = Colour.White;

    public override void doCorrect()
    {
        if (successes < lights.Count)
        {
            var material = lights[successes].Require<Renderer>().Material;
            (material.MainTexture, material.Colour) = (newTexture, newColor);
            // shapes may be shorter than lights or hold nulls; such a light has no shape to show.
            shapes.ElementAtOrDefault(successes)?.SetActive(true);
        }
        // Counts on past the last light, where the check above makes further calls light nothing.
        successes++;
    }
}
