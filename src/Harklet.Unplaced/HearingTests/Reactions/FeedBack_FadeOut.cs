namespace Harklet.HearingTests;

/// <summary>Asks for a flash and takes a curtain away.</summary>
public sealed class FeedBack_FadeOut : BaseFeedbackController
{
    public required Picture texture_Black;
    public float delay;
    public Node? telonToDisappear;

    public override void doCorrect() => After(delay, () =>
    {
        ScreenEffects.Instance.FlashTexture(texture_Black, 2);
        telonToDisappear?.Destroy();
    });
}
