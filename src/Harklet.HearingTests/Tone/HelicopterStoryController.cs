/*
 * Plays one narration clip while a character talks, then moves the story on. OnStart sets two
 * timers from the clip's length: stopTalking ends the talk and starts the fade, and changeScene
 * shows the curtain and loads what follows. Under autoplay neither timer is set, and the next
 * scene is asked for at once.
 */
namespace Harklet.HearingTests;

/// <summary>A scene of narration: a character talks for the length of a clip, and the story moves on.</summary>
public sealed class HelicopterStoryController : Component
{
    public BaseCharacterActionsController? m_Character_to_talk;
    public float distance = 3.2f;
    public float timeInSeconds = 10;
    public float narrativeSNR;
    public required AudioClip narrativeClip;
    public required StimuliPlayer stimuliPlayer;
    public required Node loadingCurtain;

    public void stopTalking()
    {
        m_Character_to_talk?.stop_talking();
        Stage.Find<UIFadeIn>()?.fadeOut();
    }

    public void changeScene()
    {
        loadingCurtain.SetActive(true);
        DynamicSceneLoader.Instance.nextScene();
    }

    public void CharacterWalk(BaseCharacterActionsController character) => character.walk(distance, timeInSeconds);

    protected override void OnCreate() => loadingCurtain.SetActive(false);

    protected override void OnStart()
    {
        m_Character_to_talk?.talk();
        stimuliPlayer.playClip(narrativeClip, narrativeSNR);
        if (ScreenControl.AutoplayEngaged)
        {
            DynamicSceneLoader.Instance.nextScene();
            return;
        }

        StartTimer(nameof(stopTalking), narrativeClip.Length, stopTalking);
        // The extra second lets the fade run before the curtain comes: a 10 s clip fades at 10 and
        // changes at 11.
        StartTimer(nameof(changeScene), narrativeClip.Length + 1, changeScene);
    }
}
