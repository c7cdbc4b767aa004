using Harklet.Core;

namespace Harklet.Testing;

/// <summary>The tracks that the default answer lists must give, worked out by hand from the staircases' steps.</summary>
public static class DefaultTracks
{
    /// <summary>Adult, left ear, right ear, tone, speech. The last two end with their projected trial.</summary>
    public static float[][] All =>
    [
        [-30, -38, -46, -54, -62, -70, -78, -72, -75, -72, -75, -72],
        [-28, -34, -40, -46, -52, -58, -64, -58, -61, -58, -61, -58],
        [-34, -40, -46, -52, -58, -64, -70, -64, -67, -64, -67, -64],
        [6, 1, -4, -9, -14, -19, -24, -21, -24, -20, -23, -19, -22, -18, -21, -17, -20, -16, -12],
        [3, -1, -5, -9, -13, -17, -21, -19, -17, -15, -17, -15, -17, -15, -17, -15, -17, -15, -13],
    ];

    public static float[][] Of(Session session) =>
    [
        [.. session.calibration.all_dBs_adult],
        [.. session.calibration.all_dBs_child_L],
        [.. session.calibration.all_dBs_child_R],
        [.. session.testTone.trials.Select(trial => trial.snr)],
        [.. session.testSpeech.trials.Select(trial => trial.snr)],
    ];
}
