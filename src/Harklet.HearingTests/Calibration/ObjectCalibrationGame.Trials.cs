/*
 * Carries one trial from set-up to answer by way of named timers. Resume() prepares it, doTrial()
 * plays the word and unlocks the tiles, and then either selectedInhabitant() or noSelection()
 * closes it and hands the result to the level track, whose step schedules the next Resume().
 * waitingForInput is true only between the word and its answer, and guards against a second answer
 * to the same trial. Repeated wrong picks start pause(), which stops the clock and borrows the
 * listener volume and panning until EndPause() gives them back.
 */
namespace Harklet.HearingTests;

// The timing of a trial, its answer, and the pause after repeated wrong picks.
public sealed partial class ObjectCalibrationGame
{
    private Routine? _pause;

    /// <summary>Sets up the next trial; its word follows a second later.</summary>
    public void Resume()
    {
        // Drops a Resume() that is still due, so that a direct call is not followed by a second
        // one.
        CancelTimer(nameof(Resume));
        if (waitingForInput || finished)
            return;
        dashboard.toOriginal();
        prepareForNewTrial();
        spotlightObjectsEnter();
        StartTimer(nameof(doTrial), 1, doTrial);
    }

    public void doTrial()
    {
        CancelTimer(nameof(doTrial));
        waitForInput();
        playStimuli(correctOption.clip);
        stimuliTime = Time.Real;
        // For a word of 1 second, the tiles drop at 4.5 seconds and the miss falls at 5, which
        // leaves half a second for a pick that comes of the drop.
        StartTimer(nameof(attemptForceSelection), correctOption.clip.Length + 3.5f, attemptForceSelection);
        StartTimer(nameof(noSelection), correctOption.clip.Length + 4, noSelection);
    }

    public void waitForInput()
    {
        waitingForInput = true;
        inputContainers.UnlockTiles();
    }

    public void stopWaitingForInput()
    {
        waitingForInput = false;
        inputContainers.LockTiles();
    }

    public void attemptForceSelection() => inputContainers.DropTiles();

    /// <summary>The same word comes again at the same level, as a trial does a second after it is set up.</summary>
    public void Interrupt()
    {
        if (!waitingForInput)
            return;
        stopWaitingForInput();
        CancelTimer(nameof(noSelection));
        CancelTimer(nameof(attemptForceSelection));
        audioS.Stop();
        // Going to doTrial() and not Resume() keeps currentTrial and its level. The reaction time
        // is then counted from the replay, as doTrial() sets stimuliTime again.
        StartTimer(nameof(doTrial), 1, doTrial);
    }

    /// <summary>
    /// Silence raises the level like a wrong pick, but adds nothing to falsePresses and uses up no
    /// attempt.
    /// </summary>
    public void noSelection()
    {
        CancelTimer(nameof(noSelection));
        animateReactablesLeave();
        if (!waitingForInput)
            return;
        stopWaitingForInput();
        processMiss();
    }

    public void selectedInhabitant(Picture sprite, Vector3 screenPos)
    {
        var isTarget = sprite == correctOption.sprite;
        // In the introduction waitingForInput is still false, so the right picture earns its
        // reward and ends the wait in intro(), but the method returns below without recording
        // anything.
        if (waitingForRightTutorialAnswer && isTarget)
        {
            waitingForRightTutorialAnswer = false;
            visualReward(sprite, screenPos);
        }

        if (!waitingForInput)
            return;
        stopWaitingForInput();
        CancelTimer(nameof(noSelection));
        CancelTimer(nameof(attemptForceSelection));
        currentTrial.selected = sprite.Name;
        if (!isTarget)
        {
            wrongSelection(sprite.Name);
            return;
        }

        currentTrial.success = true;
        // The reward must come before correct(), which moves currentSpotlight on; afterwards the
        // sticker would land on the next pair.
        visualReward(sprite, screenPos);
        correct();
    }

    public void visualReward(Picture sprite, Vector3 screenPos)
    {
        spotlightSailboats[currentSpotlight].Node.RequireInChildren<DecalController>().sparkleApplication(sprite);
        spotlightBalloons[currentSpotlight].Node.RequireInChildren<DecalController>().sparkleApplication(sprite);
        rewardManager.applyDecals(sprite);
    }

    public void animateReactablesLeave()
    {
        spotlightObjectsLeave();
        dashboard.toTarget(instant: false);
    }

    public void spotlightObjectsEnter()
    {
        spotlightBalloons[currentSpotlight].enter();
        spotlightSailboats[currentSpotlight].enter();
    }

    public void spotlightObjectsLeave()
    {
        spotlightBalloons[currentSpotlight].leave();
        spotlightSailboats[currentSpotlight].leave();
        // Both lists share this index, so there must be at least as many balloons as sailboats.
        // With four, 3 is followed by 0.
        currentSpotlight = (currentSpotlight + 1) % spotlightSailboats.Count;
    }

    public IEnumerator<Wait> pause()
    {
        realTimeSincePause = 0;
        // After a hasty pick the rest of the word would leap to speaking level, in both ears.
        audioS.Stop();
        storeCurrentAudioSettings();
        Prompt(pauseClip);
        pauseCurtain.SetActive(true);
        Time.Scale = 0;
        // Counted in real time, because the scaled clock stands still while Time.Scale is 0.
        while (realTimeSincePause < pauseClip.Length + 1)
        {
            yield return Wait.NextFrame;
            realTimeSincePause += Time.RealDelta;
        }

        EndPause();
    }

    public void storeCurrentAudioSettings()
    {
        (currentVolume, ListenerVolume) = (ListenerVolume, SpeakingVolume);
        (currentPanning, audioS.Pan) = (audioS.Pan, 0);
    }

    /// <summary>
    /// The next trial sets the volume anew but not the panning, which is set once per ear; without
    /// this, a child would hear the rest of the track in both ears.
    /// </summary>
    public void recallStoredAudioSettings() => (ListenerVolume, audioS.Pan) = (currentVolume, currentPanning);

    private void EndPause()
    {
        // finish() calls this whether or not there is a pause. Without one, the stored volume may
        // be stale, or still 0, and recalling it would spoil the level.
        if (_pause is null)
            return;
        _pause.Stop();
        _pause = null;
        reminderAudioSource.Stop();
        pauseCurtain.SetActive(false);
        recallStoredAudioSettings();
        Time.Scale = 1;
    }
}
