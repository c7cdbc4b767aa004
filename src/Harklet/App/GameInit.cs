using Harklet.Autoplay;
using Harklet.HearingTests;
using Harklet.Screens;

namespace Harklet.App;

/// <summary>Makes the next session begin clean. The remembered adult calibration and the set-up's time stay.</summary>
public sealed class GameInit : Component
{
    protected override void OnStart()
    {
        Stage.Desktop.CursorVisible = true;
        Stage.Desktop.KeepAwake = true;
        AutoPlayData.engaged = false;
        Session.reset();
        ObjectCalibrationGame.attemptedChildLowASEOnce = false;
        ObjectCalibrationGame.attemptedOnce = false;
        SessionOverview.playerSetupCompleted = false;
        SessionOverview.supervisorSetupCompleted = false;
        ToggleCode.chosenNames = null;
    }
}
