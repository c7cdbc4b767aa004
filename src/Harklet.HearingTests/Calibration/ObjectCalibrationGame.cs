namespace Harklet.HearingTests;

/// <summary>
/// The balloon game: finds how quiet a word can be while its picture is still picked out of five. The adult plays it once
/// with both ears, the child with the left ear and then the right.
/// </summary>
public sealed partial class ObjectCalibrationGame : Component, DragGameHandler, IInterruptible
{
    private static readonly RunLocal<bool> AdultLowRepeated = new();
    private static readonly RunLocal<bool> LowErrorRepeated = new();

    public required DashboardController dashboard;
    public List<Node> inputContainers = [];
    public required List<InputOption> allOptions;
    public required HandDragGesture hand;
    public required CameraMovement camMovement;
    public required CalibrationUIManager uiManager;
    public required Node supervisorMessage;
    public List<CalibrationTrial> trials = [];
    public CalibrationTrial currentTrial = new();

    /// <summary>The five options of this run, in slot order.</summary>
    public List<InputOption> chosenOptions = [];
    public InputOption correctOption;
    public int correctNumber;
    public bool waitingForInput;

    /// <summary>Plays the words.</summary>
    public AudioSource audioS = null!;
    public CalibrationLoop.Stage stage;

    /// <summary>The current ear's run has ended, and no trial may start.</summary>
    public bool finished;

    /// <summary>The level of the current word; 0 is full listener volume.</summary>
    public float dB;
    public float stimuliTime;

    /// <summary>The track: for each trial, the level after its step.</summary>
    public List<float> dBs = [];
    public int current_min_calibration_steps = 99;

    /// <summary>The index in <see cref="dBs"/> of the level that ended the practice.</summary>
    public int calibrationMark;
    public bool firstReversal;
    public bool practiceFinished;

    /// <summary>For each wrong pick, the number of levels recorded before it.</summary>
    public List<int> falsePresses = [];
    public float mean;
    public float deviation;
    public float sError;
    public float aSError;

    /// <summary>The wrong picks in a row that pass without a pause.</summary>
    public int attempts = 1;
    public int attemptsLeft = 1;
    public float betterMean;
    public float worseMean;
    public required List<SpotlightObject> spotlightBalloons;
    public required List<SpotlightObject> spotlightSailboats;
    public required CalibrationRewardManager rewardManager;
    public required Node wrennasBalloon;

    /// <summary>The guide again, coming down over the water for the closing words.</summary>
    public required SpotlightObject farewell;
    public required AudioClip childIntro;
    public required AudioClip adultIntro;
    public required AudioClip afterChild;
    public required AudioClip pauseClip;
    public required AudioClip delayedInstructions;

    /// <summary>Plays the guide's prompts, in both ears.</summary>
    public AudioSource reminderAudioSource = null!;
    public required Node pauseCurtain;
    public required Node loadingCurtain;
    /// <summary>Put in with the scene's automatic player, which the app adds.</summary>
    public ICalibrationAutoPlayer autoPlayer = null!;
    public bool waitingForRightTutorialAnswer;
    public int currentSpotlight;
    public float realTimeSincePause;
    public float currentVolume;
    public float currentPanning;

    /// <summary>The warning that the adult scored low has been answered with a repeat.</summary>
    public static bool attemptedOnce { get => AdultLowRepeated.Value; set => AdultLowRepeated.Value = value; }

    /// <summary>The warning that the child's error is too low has been answered with a repeat.</summary>
    public static bool attemptedChildLowASEOnce { get => LowErrorRepeated.Value; set => LowErrorRepeated.Value = value; }

    private static CalibrationData Record => Session.Instance.calibration;

    private float ListenerVolume { get => Stage.Mixer.ListenerVolume; set => Stage.Mixer.ListenerVolume = value; }

    public static bool isAdult() => ScreenControl.callibrationScreen == ScreenControl.Adult;

    /// <summary>Fills the slots with the pictures of these names, and any that are left with random ones.</summary>
    public void startCalibration(List<string>? chosenNames)
    {
        dashboard.toTarget(instant: true);
        audioS = Node.Require<AudioSource>();
        addChosenNames(chosenNames ?? selectRandomOptions());
        if (chosenOptions.Count < AnswerPanel.SlotCount)
        {
            var taken = chosenOptions.ConvertAll(option => option.sprite.Name);
            addChosenNames([.. selectRandomOptions().Except(taken).Take(AnswerPanel.SlotCount - taken.Count)]);
        }

        for (var i = 0; i < AnswerPanel.SlotCount; i++)
            AnswerPanel.ShowPicture(inputContainers[i], chosenOptions[i].sprite);
        _intro = StartRoutine(intro());
    }

    public List<string> selectRandomOptions()
    {
        Dice.Shuffle(allOptions);
        return allOptions[..AnswerPanel.SlotCount].ConvertAll(option => option.sprite.Name);
    }

    public void addChosenNames(List<string> chosenNames) => chosenOptions.AddRange(
        from option in allOptions
        from name in chosenNames
        where name == option.sprite.Name
        select option);

    public void playStimuli(AudioClip clip)
    {
        audioS.Clip = clip;
        audioS.Play();
    }

    protected override void OnAttach() => Node.Add(new HoldWatch(this));

    protected override void OnCreate()
    {
        ListenerVolume = 1;
        reminderAudioSource = Node.Add(new AudioSource());
        pauseCurtain.SetActive(false);
        loadingCurtain.SetActive(false);
        supervisorMessage.SetActive(isAdult() && !DynamicSceneLoader.trialRun);
        BeginRecord(Session.Instance);
        Time.Scale = 1;
        startCalibration(ToggleCode.chosenNames);
    }

    // However the scene is left, the next one must not inherit a whisper or a stopped clock.
    protected override void OnDestroy()
    {
        ListenerVolume = 1;
        if (_pause is not null)
            Time.Scale = 1;
    }

    private void BeginRecord(Session session)
    {
        if (isAdult())
        {
            session.timeStampAdultStart = Time.Real;
            return;
        }

        session.timeStampChildStart = Time.Real;
        // The flags describe tracks that this run is about to replace.
        session.lowASESkippedL = session.lowASESkippedR = false;
    }
}
