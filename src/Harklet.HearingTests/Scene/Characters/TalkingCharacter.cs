namespace Harklet.HearingTests;

/// <summary>A character whose mouth is an animated child of the given name; without one it stays silent.</summary>
public class TalkingCharacter(string mouthName) : BaseCharacterActionsController
{
    public const string Talking = "isTalking";
    public const string Idle = "isIdle";

    public Animator? mouthAnim;

    public override void talk() => SetTalking(true);

    public override void stop_talking() => SetTalking(false);

    // Found on creation, because a narration asks for speech as it starts, which may be before this character does.
    protected override void OnCreate() =>
        mouthAnim = Node.Children.FirstOrDefault(child => child.Name == mouthName)?.Get<Animator>();

    private void SetTalking(bool talking)
    {
        mouthAnim?.SetFlag(Talking, talking);
        mouthAnim?.SetFlag(Idle, !talking);
    }
}
