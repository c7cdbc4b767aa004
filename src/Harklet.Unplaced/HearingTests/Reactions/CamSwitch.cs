/*
 * Disables one camera and then enables the other when doCorrect is called; nothing here switches
 * them back.
 */
namespace Harklet.HearingTests;

/// <summary>Cuts to another camera.</summary>
public sealed class CamSwitch : BaseFeedbackController
{
    public required Camera m_CameraToDeActivate;
    public required Camera m_CameraToActivate;

    public override void doCorrect()
    {
        m_CameraToDeActivate.Enabled = false;
        m_CameraToActivate.Enabled = true;
    }
}
