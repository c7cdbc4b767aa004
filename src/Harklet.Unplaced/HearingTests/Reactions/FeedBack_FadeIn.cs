/*
 * Both answers take one path, since doIncorrect calls doCorrect. FadeTextureIn has an empty body,
 * so nothing is drawn.
 */
namespace Harklet.HearingTests;

/// <summary>Asks for a fade after any answer.</summary>
public sealed class FeedBack_FadeIn : BaseFeedbackController
{
    public required Picture texture_Black;
    public float delay;

    public override void doCorrect() => After(delay, () => ScreenEffects.Instance.FadeTextureIn(texture_Black, 3));

    public override void doIncorrect() => doCorrect();
}
