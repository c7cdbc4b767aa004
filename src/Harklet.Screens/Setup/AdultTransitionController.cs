using Harklet.HearingTests;

namespace Harklet.Screens;

/// <summary>What an adult sees in place of the story: the progress bar moves on by one station.</summary>
public sealed class AdultTransitionController : Component
{
    public required Node arrow;
    public required Node filledBar;
    public required UIFadeIn curtain;
    public float fadeTime = 1;
    public float[] arrowPositions = [-375, -130, 130, 375];
    public float[] barPositions = [1, 245, 505, 750];

    private int step;

    // A transition stands before every game, so two places in the scene list are one station.
    private int Station => step / 2;

    protected override void OnCreate()
    {
        step = DynamicSceneLoader.Instance.currentScene;
        MoveTo(Station, 0);
    }

    protected override void OnStart() => StartRoutine(Advance());

    private IEnumerator<Wait> Advance()
    {
        curtain.fadeIn();
        yield return Wait.Seconds(1.5f);
        MoveTo(Station + 1, fadeTime);
        yield return Wait.Seconds(2.8f);
        curtain.fadeOut();
        yield return Wait.Seconds(1.5f);
        DynamicSceneLoader.Instance.nextScene();
    }

    private void MoveTo(int station, float seconds)
    {
        arrow.MoveAnchoredTo(Axis.X, arrowPositions[station], new(seconds, Ease.InOutSine));
        filledBar.ScaleTo(Axis.X, barPositions[station], new(seconds, Ease.InOutSine));
    }
}
