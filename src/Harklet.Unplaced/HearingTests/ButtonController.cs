/*
 * Turns a finger press on its node into an answer or a pause. A caller arms the button with
 * manualEnable, naming the correct button and the trial's start; a press then runs the correct or
 * incorrect sequence, which raises the matching event. Every started button listens to both
 * events, so an answer on one disarms the others too.
 */
namespace Harklet.HearingTests;

/// <summary>An answer button in the world. Tapped while it takes no answer, it starts the hub's pause.</summary>
public sealed class ButtonController : Component
{
    private const float Volume = 0.15f;

    public bool m_Debug;
    public bool m_Enabled;
    public ButtonController? m_CorrectButton;
    public Session.TestType m_chosenTestId;
    public AudioClip? m_ClipInstaRight;
    public AudioClip? m_ClipInstaWrong;
    public AudioClip? m_ClipInstaDisabled;
    public Picture? m_TextureInstaRight;
    public Picture? m_TextureInstaWrong;
    public Picture? m_TextureInstaDisabled;
    public bool m_PauseEnabled = true;
    public float trialStartTime;

    private Camera? uiCam;

    private AudioSource? Source => Node.Get<AudioSource>();

    private string CorrectName => m_CorrectButton?.Node.Name ?? "";

    /// <summary>
    /// Call this after OnStart has run, since OnStart sets the test back to None.
    /// </summary>
    public void manualEnable(ButtonController correctButton, Session.TestType chosenTestId, float trialStartTime) =>
        (m_Enabled, m_CorrectButton, m_chosenTestId, this.trialStartTime) = (true, correctButton, chosenTestId, trialStartTime);

    public void autoDisable(Session.TestType chosenTestId, bool timeOut) => m_Enabled = false;

    public IEnumerator<Wait> CorrectSequence(Session.TestType chosenTestId)
    {
        // Plays the reward 18 dB above the staircase's present speech level: at -30 it is
        // converted from -12.
        if (m_ClipInstaRight is not null)
            Source?.PlayOneShot(m_ClipInstaRight, Decibels.ToAttenuation(Staircase.Level(Session.TestType.SpatialSpeech) + 18));
        yield return Wait.Seconds(0);
        // The start time must come from the Time.Game clock: a trial begun at 12.5 and answered at
        // 13.75 reports 1250.
        EventManager.Instance.CorrectAnswer(m_chosenTestId, false, CorrectName, Node.Name, (Time.Game - trialStartTime) * 1000);
    }

    public IEnumerator<Wait> IncorrectSequence(Session.TestType chosenTestId)
    {
        yield return Wait.Seconds(0);
        EventManager.Instance.IncorrectAnswer(m_chosenTestId, false, CorrectName, Node.Name);
    }

    protected override void OnStart()
    {
        uiCam = Stage.Find("Main Camera")?.Get<Camera>();
        EventManager.Instance.IncorrectAnswerEvent += autoDisable;
        EventManager.Instance.CorrectAnswerEvent += autoDisable;
        m_chosenTestId = Session.TestType.None;
        Source?.Volume = Volume;
    }

    protected override void OnEnable() => Stage.Input.FingerDown += OnFingerDown;

    protected override void OnDisable() => Stage.Input.FingerDown -= OnFingerDown;

    private void OnFingerDown(Vector2 position)
    {
        // Without a main camera the left side is null, which never equals the node, so presses do
        // nothing.
        if (uiCam?.NodeAt(position) != Node)
            return;
        if (m_Enabled)
        {
            StartRoutine(m_CorrectButton == this ? CorrectSequence(m_chosenTestId) : IncorrectSequence(m_chosenTestId));
            Source?.Play();
            // Disarms at once, because the event that would do it comes only after the sequence's
            // wait; a second press in between cannot answer again.
            m_Enabled = false;
        }
        else if (m_PauseEnabled)
        {
            if (m_ClipInstaDisabled is not null)
                Source?.PlayOneShot(m_ClipInstaDisabled);
            if (m_TextureInstaDisabled is not null)
                ScreenEffects.Instance.FlashTextureMouse(m_TextureInstaDisabled);
            DebugLog.Info("<color=cyan> PAUSE </color>");
            EventManager.Instance.PauseSequence();
        }
    }
}
