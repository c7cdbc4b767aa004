/*
 * Builds the screen that measures a room's background noise: a page with the live meter, and a
 * verdict dialog. Every button only calls the MicSequence, which is handed the labels, groups and
 * buttons of both. The sequence and the MicAverage window hold each other, and both join the
 * screen beside the microphone input.
 */
namespace Harklet.HearingTests;

public static class NoiseCheckScene
{
    private const float MeasuringSeconds = 5;

    public static Node Build()
    {
        // The buttons are made before the sequence, which itself needs two of them. Their lambdas
        // read this variable only when pressed, by when it is set; a method group would bind to
        // null.
        MicSequence sequence = null!;

        // Back skips rather than unwinding the flow stack, on which every repeat of the check has left an entry.
        var page = Kit.Page("Page",
            Kit.Header(Kit.BackButton(() => sequence.skip()), Kit.Text("T_NOISE_TITLE", Theme.Title)),
            Kit.Value("Assessment", Theme.Lead)
                .Sized(height: 2 * Theme.Lead.Size * TextLayout.LineHeight).Grab(out Label assessment),
            NoiseMeter.Build().Flexible(),
            Kit.Notice(Kit.Text("T_NOISE_HOW"), "microphone").As(out var introduction),
            Kit.Actions(
                Kit.Button("Button Skip", "T_GUIDE_SKIP", () => sequence.skip(), Theme.Secondary),
                Kit.Spacer(),
                Kit.Button("Button Measure", "T_NOISE_MEASURE", () => sequence.startRecording()).As(out var measure)));

        var dialog = Kit.Dialog("Verdict",
            Kit.Row().As(out var heading),
            Kit.Value("Advice").Grab(out Label advice),
            Kit.Actions(
                Kit.Button("Button Discard", "T_GUIDE_SKIP", () => sequence.skip(), Theme.Quiet),
                Kit.Button("Button Again", "T_NOISE_AGAIN", () => sequence.restart(), Theme.Secondary),
                Kit.Button("Button Proceed", "T_COMMON_2", () => sequence.advanceScene()).As(out var advance)));

        var window = new MicAverage { secondsToAverage = MeasuringSeconds };
        // The window exists first because the initialiser takes it; the link back follows.
        window.sequence = sequence = new MicSequence
        {
            textAssessment = assessment,
            startRecordingButton = measure,
            step1Group = introduction,
            warningDialog = dialog,
            noiseText = advice,
            verdictHeading = heading,
            advanceButton = advance,
            micAverage = window,
        };
        return Kit.Screen("Noise Check", new MicInput(), window, sequence, page, dialog);
    }
}
