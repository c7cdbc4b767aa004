/*
 * Runs the noise check as a small state machine: startRecording and stopRecording set the step,
 * and actOnStep shows what belongs to it. Measuring hands over to MicAverage, whose timer ends by
 * calling stopRecording here, so its sequence field must point to this component by then. After
 * the verdict, restart reloads the scene, while advanceScene and skip load the next one.
 */
namespace Harklet.HearingTests;

/// <summary>The steps of the noise check. It only advises: whatever the verdict, the supervisor may go on.</summary>
public sealed class MicSequence : Component
{
    private const int Introduction = 1;
    private const int Measuring = 2;
    private const int Verdict = 3;

    public required Label textAssessment;
    public required Node startRecordingButton;
    public required Node step1Group;
    public required Node warningDialog;
    public required Label noiseText;

    /// <summary>A row of the dialog that receives the verdict's badge and title.</summary>
    public required Node verdictHeading;

    /// <summary>The dialog's button that keeps the measurement.</summary>
    public required Node advanceButton;

    public float noiseMedium = NoiseVerdict.BorderlineAbove;
    public float noiseHigh = NoiseVerdict.UnsuitableAbove;
    public required MicAverage micAverage;
    public int step = Introduction;
    public float averagedDb;

    public void startRecording()
    {
        step = Measuring;
        actOnStep();
    }

    /// <summary>
    /// The level is NaN when the window brought no finite reading. Both fields are set before
    /// actOnStep, which reads them.
    /// </summary>
    public void stopRecording(float averagedDb)
    {
        (step, this.averagedDb) = (Verdict, averagedDb);
        actOnStep();
    }

    public void restart() => DynamicSceneLoader.Instance.LoadScene(Stage.Scenes.ActiveIndex);

    public void advanceScene()
    {
        // Stored before the scene changes; skip on its own leaves the session's level as it was.
        Session.Instance.backgroundNoiseDb = averagedDb;
        skip();
    }

    public void skip() => DynamicSceneLoader.Instance.LoadScene(Stage.Scenes.ActiveIndex + 1);

    protected override void OnStart()
    {
        warningDialog.SetActive(false);
        actOnStep();
    }

    private void actOnStep()
    {
        switch (step)
        {
            case Introduction:
                var canMeasure = MicInput.Instance.HasMicrophone;
                step1Group.SetActive(true);
                startRecordingButton.SetActive(canMeasure);
                textAssessment.Text = Translator.Text(canMeasure ? "T_NOISE_INTRO" : "T_NOISE_NO_MICROPHONE");
                break;
            case Measuring:
                startRecordingButton.SetActive(false);
                micAverage.startRecording();
                textAssessment.Text = Translator.Text("T_NOISE_MEASURING");
                break;
            case Verdict:
                textAssessment.Text = " ";
                Show(NoiseVerdict.Of(averagedDb, noiseMedium, noiseHigh));
                break;
        }
    }

    private void Show(NoiseVerdict verdict)
    {
        verdictHeading.With(verdict.Badge(), Kit.Text(verdict.TitleKey, Theme.Heading).Flexible());
        noiseText.Text = Translator.Text(verdict.AdviceKey);
        // With nothing heard there is no level to keep, so the button for keeping it is hidden.
        // The dialog is shown last, once it is filled.
        advanceButton.SetActive(verdict != NoiseVerdict.NothingHeard);
        warningDialog.SetActive(true);
    }
}
