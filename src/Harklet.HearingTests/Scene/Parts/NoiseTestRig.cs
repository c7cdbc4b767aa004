namespace Harklet.HearingTests;

/// <summary>
/// What the tone and speech scenes share: the stimulus player, the masker, the stopper with its curtains and panels, and the
/// ways out.
/// </summary>
public sealed class NoiseTestRig : INodePart
{
    // Full level within three seconds, long before the tutorial ends.
    private const float MaskerRate = 0.25f;

    private readonly Node _node;

    public NoiseTestRig(Session.TestType test, AudioClip masker, AudioClip pauseClip, AudioClip finishedClip)
    {
        // Skipping marks the tone test, and in the speech game it would leave the session unclosed.
        var isTone = test == Session.TestType.SpatialTone;
        var missesKey = isTone ? "T_STOP_TONE_MISSES" : "T_STOP_SPEECH_MISSES";
        BackgroundNoise = new Node("Background Noise",
            new AudioSource { Clip = masker }, new DistractorEarAmplification { rate = MaskerRate });
        Stopper = new TestStopper
        {
            test = test,
            curtain = GameParts.PauseCurtain(),
            messageFalsePresses = Panel("False Presses", "T_STOP_FALSE_PRESSES", offersSkip: false),
            messageMisses = Panel("Misses", missesKey, offersSkip: false),
            messageFalsePressesSkip = isTone ? Panel("False Presses Again", "T_STOP_FALSE_PRESSES", offersSkip: true) : null,
            messageMissesSkip = isTone ? Panel("Misses Again", missesKey, offersSkip: true) : null,
            pauseClip = pauseClip,
            finishedClip = finishedClip,
            instructionsSNR = 0,
            stimuli = Stimuli,
            loadingScreen = GameParts.LoadingCurtain(),
        };
        _node = new Node("Test Rig",
            new Node("Stimuli Player", Stimuli),
            BackgroundNoise,
            new Node("_TestStopper", Stopper, new GameDebugOverlay { backgroundNoise = BackgroundNoise }),
            Stopper.curtain,
            GameParts.Warnings(
                Stopper.messageFalsePresses, Stopper.messageMisses, Stopper.messageFalsePressesSkip, Stopper.messageMissesSkip),
            GameParts.DemonstrationMenu(),
            GameParts.Fade(),
            Stopper.loadingScreen,
            ExitGateTemplate.Build());
    }

    public StimuliPlayer Stimuli { get; } = new();

    public Node BackgroundNoise { get; }

    public TestStopper Stopper { get; }

    public void AttachTo(Node node) => node.Add(_node);

    private Node Panel(string name, string detailKey, bool offersSkip) => GameParts.Warning(name, "T_STOP_TITLE", detailKey,
        offersSkip ? Kit.Button("Button Skip", "T_STOP_SKIP", () => Stopper.skipActivity(), Theme.Secondary) : null,
        Kit.Button("Button Restart", "T_STOP_RESTART", () => Stopper.restartActivity()));
}
