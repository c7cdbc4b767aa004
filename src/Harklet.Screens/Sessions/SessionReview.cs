using Harklet.Portal;

namespace Harklet.Screens;

/// <summary>Opens a past session on the results screen, which posts it when its result is missing or out of date.</summary>
public sealed class SessionReview : Component, ISessionPressHandler
{
    public void select(Session data)
    {
        var willBePosted = data.invalidated || !data.IsSent;
        if (!willBePosted || !data.playerData.isOnCloud() || PortalAccess.MayChange(data.playerData, loginPromptKey: "T_UMS_31"))
            goToResultsScreen(data);
    }

    public void goToResultsScreen(Session data)
    {
        Session.setInstance(data);
        ScreenControl.fromSessionReview = true;
        DynamicSceneLoader.Instance.LoadScene(SceneNames.Results, true);
    }
}
