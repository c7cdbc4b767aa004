/*
 * Draws four overlay buttons, each of which passes its press straight to the tone manager. Real
 * and practice stimuli play through the same call; only the real one announces a spatial tone
 * trial first.
 */
using Harklet.HearingTests;

namespace Harklet.Autoplay;

/// <summary>Overlay buttons that drive the tone test by hand.</summary>
public sealed class ButtonTest : Component, IOverlay
{
    public required ToneManager tone;

    public void OnOverlay(Overlay overlay)
    {
        if (overlay.Button("Real Stimuli"))
        {
            EventManager.Instance.TrialBegan(Session.TestType.SpatialTone);
            tone.playStimuli();
        }

        if (overlay.Button("Practice Stimuli"))
            tone.playStimuli();
        if (overlay.Button("Correct"))
            tone.correct(200);
        if (overlay.Button("Incorrect"))
            tone.incorrect();
    }
}
