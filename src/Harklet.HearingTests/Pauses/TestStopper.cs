namespace Harklet.HearingTests;

/// <summary>Pauses, stops and ends the tone and speech games.</summary>
public sealed class TestStopper : Component
{
    public required Session.TestType test;
    public required Node curtain;
    public required Node messageFalsePresses;
    public required Node messageMisses;

    /// <summary>These two take the others' place once the tone test has been restarted, where the scene has them.</summary>
    public Node? messageFalsePressesSkip;

    /// <inheritdoc cref="messageFalsePressesSkip"/>
    public Node? messageMissesSkip;

    /// <summary>The prompt of a long pause, and the repeated instruction.</summary>
    public required AudioClip pauseClip;

    public List<IPausable> pausables = [];
    public List<IResumable> resumables = [];
    public required AudioClip finishedClip;

    /// <summary>From a pause or stop until the resume.</summary>
    public bool paused;

    /// <summary>Real seconds of the last long pause.</summary>
    public float pauseTime = 1;

    public float instructionsSNR = -1;
    public required StimuliPlayer stimuli;
    public required Node loadingScreen;

    private bool _isFinishing;

    public enum Reason
    {
        UNKNOWN,
        MISSES,
        FALSE_PRESSES,
    }

    public void pause(Node? bgNoise) => StartRoutine(pauseGame(1, bgNoise));

    public void longPause(Node? bgNoise)
    {
        playClipWithoutPausing();
        pauseTime = pauseClip.Length + 1;
        StartRoutine(pauseGame(pauseTime, bgNoise));
    }

    /// <summary>Only game time stops: the noise plays on.</summary>
    public IEnumerator<Wait> pauseGame(float pauseTime, Node? bgNoise)
    {
        curtain.SetActive(true);
        paused = true;
        Time.Scale = 0;
        pausables.ForEach(pausable => pausable.Pause());
        yield return Wait.RealSeconds(pauseTime);
        Resume();
    }

    public void Resume()
    {
        paused = false;
        Time.Scale = 1;
        curtain.SetActive(false);
        resumables.ForEach(resumable => resumable.Resume());
    }

    public void stopGame(Reason reason, Node? bgNoise)
    {
        curtain.SetActive(true);
        paused = true;
        bgNoise?.SetActive(false);

        var wasRestarted = Session.Instance.repeatedTone > 0;
        var message = reason switch
        {
            Reason.MISSES => (wasRestarted ? messageMissesSkip : null) ?? messageMisses,
            Reason.FALSE_PRESSES => (wasRestarted ? messageFalsePressesSkip : null) ?? messageFalsePresses,
            _ => null,
        };
        if (message is null)
            Log.Info("UNKNOWN REASONS TO STOP");
        message?.SetActive(true);
    }

    public void restartActivity()
    {
        if (!DynamicSceneLoader.trialRun && test == Session.TestType.SpatialTone)
            Session.Instance.repeatedTone++;
        if (!DynamicSceneLoader.trialRun && test == Session.TestType.SpatialSpeech)
            Session.Instance.repeatedSpeech++;
        DynamicSceneLoader.Instance.reloadScene();
    }

    public void skipActivity()
    {
        Session.Instance.skippedTone = true;
        // With the panel gone, the skipped test cannot also be restarted.
        HideMessages();
        finish();
    }

    /// <summary>Starts the closing sequence, once: a second one would pass over the next scene.</summary>
    public void finish()
    {
        if (!_isFinishing)
            StartRoutine(finishRoutine());
        _isFinishing = true;
    }

    public IEnumerator<Wait> finishRoutine()
    {
        var isChild = !Session.Instance.IsAdult;
        if (isChild)
            stimuli.playClip(finishedClip, instructionsSNR);
        yield return Wait.Seconds(isChild ? finishedClip.Length / 2 : 1);
        yield return StartRoutine(FadeAndMoveOn(0.5f + finishedClip.Length / 2));
    }

    public IEnumerator<Wait> loadNextScene() => FadeAndMoveOn(1.5f);

    public void playClipWithoutPausing() => stimuli.playClip(pauseClip, instructionsSNR);

    public void stopClipImmediately() => stimuli.stopCurrentClipImmediately();

    protected override void OnStart()
    {
        loadingScreen.SetActive(false);
        curtain.SetActive(false);
        HideMessages();
    }

    private void HideMessages()
    {
        foreach (var message in (Node?[])[messageFalsePresses, messageMisses, messageFalsePressesSkip, messageMissesSkip])
            message?.SetActive(false);
    }

    private IEnumerator<Wait> FadeAndMoveOn(float seconds)
    {
        Stage.Find<UIFadeIn>()?.fadeOut();
        yield return Wait.Seconds(seconds);
        loadingScreen.SetActive(true);
        DynamicSceneLoader.Instance.nextScene();
    }
}
