namespace Harklet.HearingTests;

/// <summary>The speech-in-noise game: an animal is named, and the player moves its picture into the meadow.</summary>
public sealed partial class SpeechGameManager : Component, IResumable, DragGameHandler, IInterruptible
{
    private const Session.TestType Speech = Session.TestType.SpatialSpeech;
    private const string NoChoice = "none";
    private const int MissesWithoutPause = 3;
    private const int MissesWithoutStop = 6;
    private const int TimeOutLimit = 3;

    // Seconds. The window is this much longer than the word, and the lead-in comes out of it.
    private const float AnswerWindow = 4.5f;
    private const float ForcedDropAfter = 4;
    private const float RestAfterHit = 0.7f;
    private const float RestAfterMiss = 1;
    private const float TravelTime = 1;

    // Shares of the screen's height that keep a landed animal clear of the sides and of the raised answer panel.
    private const float SideMargin = 0.16f;
    private const float BottomMargin = 0.31f;

    /// <summary>Every animal of the game. The tiles show the first five.</summary>
    public required List<InputOption> inputOptions;

    /// <summary>The options on the tiles, in tile order.</summary>
    public List<InputOption> animalPicks = [];

    public InputOption correctAnimal;
    public required List<Node> inputContainers;
    public required WorldPopulator world;
    public required Camera gameCam;
    public required SpeechManager speech;
    public required TestStopper stopper;
    public required MovingLayerManager layerManager;
    public required Template inhabitantShadowTemplate;
    public required DashboardController dashboard;

    /// <summary>Wrong or timed-out answers in a row.</summary>
    public int missStreak;

    /// <summary>A trial's answer window is open.</summary>
    public bool waitingForInput;

    /// <summary>The latest answer was a time-out.</summary>
    public bool timeOut;

    /// <summary>Goes up by two each time the target is asked again.</summary>
    public int timeOuts;

    /// <summary>The index of the target's tile.</summary>
    public int correctNumber;

    public required HandDragGesture hand;
    public required FeedBack_TestEnd testEnder;
    public Vector3 cameraGamePosition;
    public required Node gameCamera;
    public required StimuliPlayer stimuliPlayer;
    public required Node backgroundNoise;
    public bool waitingForRightTutorialAnswer;
    public required List<AudioClip> introInstructions;
    public required List<AudioClip> adultIntroInstructions;

    /// <summary>The real time at which the trial began.</summary>
    public float stimuliTime;

    private bool _isOver;

    /// <summary>The step between trials: ends the game, or travels on to the next word.</summary>
    public void Resume()
    {
        if (waitingForInput || _isOver)
            return;

        var isComplete = Staircase.IsComplete(Speech);
        _isOver = isComplete || Staircase.DemonstrationIsOver(Speech);
        if (_isOver)
        {
            if (isComplete)
                testEnder.doCorrect();
            stopper.finish();
            return;
        }

        // A word that got no answer is asked twice more.
        if (timeOut && ++timeOuts <= TimeOutLimit)
            timeOuts++;
        else
            move();
        StartTimer(nameof(doTrial), TravelTime, doTrial);
    }

    public void doTrial()
    {
        dashboard.toOriginal();
        layerManager.moving = false;
        stimuliTime = Time.Real;
        EventManager.Instance.TrialBegan(Speech);
        waitingForInput = true;
        // Before the word a pick would say nothing of hearing. The tiles sleep until it begins, and then wake all together.
        inputContainers.SleepTiles();

        var word = correctAnimal.clip;
        speech.playStimuli(word, begun: WakeTiles);
        DebugLog.Info(word.Name);
        StartTimer(nameof(attemptForceSelection), word.Length + ForcedDropAfter, attemptForceSelection);
        StartTimer(nameof(noSelection), word.Length + AnswerWindow, noSelection);
    }

    public void selectedInhabitant(Picture sprite, Vector3 screenPos)
    {
        var isRight = sprite == correctAnimal.sprite;
        if (waitingForRightTutorialAnswer && isRight)
        {
            waitingForRightTutorialAnswer = false;
            visualReward(sprite, screenPos, correct: true);
        }

        // The tiles are asleep before the word, but an automatic player answers without them. The window stays open.
        if (!waitingForInput || stimuliPlayer.IsLeadingIn)
            return;

        stopWaitingForInput();
        visualReward(sprite, screenPos, isRight);
        if (isRight)
            correct();
        else
            wrongSelection(sprite);
    }

    public void attemptForceSelection() => inputContainers.DropTiles();

    /// <summary>The word comes again a step after the hold, on the same tiles, at the same ratio.</summary>
    public void Interrupt()
    {
        if (!waitingForInput)
            return;
        stopWaitingForInput();
        inputContainers.SleepTiles();
        stimuliPlayer.stopCurrentClipImmediately();
        EventManager.Instance.TrialInterrupted(Speech);
        dashboard.toTarget(instant: false);
        StartTimer(nameof(doTrial), TravelTime, doTrial);
    }

    public void noSelection()
    {
        dashboard.toTarget(instant: false);
        if (!waitingForInput)
            return;

        timeOut = true;
        stopWaitingForInput();
        speech.incorrect(NoChoice, correctAnimal.clip.Name, timeOut);
        processMiss();
    }

    protected override void OnAttach() => Node.Add(new HoldWatch(this));

    protected override void OnStart()
    {
        Time.Scale = 1;
        dashboard.toTarget(instant: true);
        stopper.resumables.Add(this);
        Dice.Shuffle(inputOptions);
        StartRoutine(intro());
    }

    private void move()
    {
        (timeOut, timeOuts) = (false, 0);
        layerManager.moving = true;
        populateOptions();
    }

    private void populateOptions()
    {
        if (inputOptions.Remove(correctAnimal))
            inputOptions.Add(correctAnimal);

        animalPicks = inputOptions[..AnswerPanel.SlotCount];
        foreach (var (container, option) in inputContainers.Zip(animalPicks))
            AnswerPanel.ShowPicture(container, option.sprite);
        correctNumber = Dice.Range(0, animalPicks.Count);
        correctAnimal = animalPicks[correctNumber];
    }

    private void WakeTiles()
    {
        if (waitingForInput)
            inputContainers.WakeTiles();
    }

    private void stopWaitingForInput()
    {
        waitingForInput = false;
        inputContainers.LockTiles();
        CancelTimer(nameof(noSelection));
        CancelTimer(nameof(attemptForceSelection));
    }

    private void correct()
    {
        (missStreak, timeOut) = (0, false);
        // In seconds, despite the record's name for it.
        speech.correct(Time.Real - stimuliTime, correctAnimal.clip.Name);
        StartTimer(nameof(Resume), RestAfterHit, Resume);
    }

    private void wrongSelection(Picture chosen)
    {
        timeOut = false;
        speech.incorrect(chosen.Name, correctAnimal.clip.Name, timeOut);
        processMiss();
    }

    private void processMiss()
    {
        missStreak++;
        if (missStreak <= MissesWithoutPause)
            StartTimer(nameof(Resume), RestAfterMiss, Resume);
        else if (missStreak <= MissesWithoutStop)
            stopper.longPause(backgroundNoise);
        else
            stopper.stopGame(TestStopper.Reason.MISSES, backgroundNoise);
    }

    private void visualReward(Picture sprite, Vector3 screenPos, bool correct)
    {
        dashboard.toTarget(instant: false);
        var point = LandingPoint.Under(gameCam, InPlainSight(screenPos.AsVector2()));
        if (!correct)
        {
            world.cloudPuff(point);
            return;
        }

        var shadow = Stage.Scenes.Root.Add(inhabitantShadowTemplate());
        layerManager.addObjectToLayers(world.addInhabitant(point, sprite, shadow, point));
        layerManager.addObjectToLayers(shadow);
    }

    // A tapped tile is let go where it lies, on the panel; a dragged one may be let go outside the window.
    private Vector2 InPlainSight(Vector2 screenPoint)
    {
        var screen = Stage.Screen.Size;
        var margin = new Vector2(SideMargin, BottomMargin) * screen.Y;
        return Vector2.Clamp(screenPoint, margin, screen with { X = screen.X - margin.X });
    }
}
