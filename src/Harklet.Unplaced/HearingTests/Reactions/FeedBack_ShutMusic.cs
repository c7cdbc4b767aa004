/*
 * Runs the same shut-off on three optional nodes; one left null is skipped.
 */
namespace Harklet.HearingTests;

/// <summary>Silences up to three sources of music or masking noise.</summary>
public sealed class FeedBack_ShutMusic : BaseFeedbackController
{
    public Node? musicToShut;
    public Node? musicToShut2;
    public Node? musicToShut3;

    public override void doCorrect()
    {
        Shut(musicToShut);
        Shut(musicToShut2);
        Shut(musicToShut3);
    }

    private static void Shut(Node? music)
    {
        // A node that is set must carry an AudioSource, while DistractorEarAmplification is
        // optional.
        music?.Require<AudioSource>().Stop();
        music?.Get<DistractorEarAmplification>()?.shut();
    }
}
