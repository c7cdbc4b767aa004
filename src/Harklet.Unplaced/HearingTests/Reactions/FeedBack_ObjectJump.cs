/*
 * Copies position and rotation from the target node to objectToJump in one step, with no tween
 * between.
 */
namespace Harklet.HearingTests;

/// <summary>Puts one object in the place of another at once.</summary>
public sealed class FeedBack_ObjectJump : BaseFeedbackController
{
    public required Node objectToJump;
    public required Node targetPosObject;
    public bool m_Fadein;
    public Picture texture_Black = Picture.Blank;

    public override void doCorrect()
    {
        objectToJump.Position = targetPosObject.Position;
        objectToJump.Rotation = targetPosObject.Rotation;
        // FlashTexture has an empty body, so m_Fadein changes nothing on screen.
        if (m_Fadein)
            ScreenEffects.Instance.FlashTexture(texture_Black, 2);
    }
}
