namespace Harklet.HearingTests;

/// <summary>A photograph: a bird flies past, and the object rises the first time and hops every time after.</summary>
public sealed class Feedback_BirdPhoto : BaseFeedbackController
{
    private static readonly Vector3 BirdStart = new(-27.72751f, 3.417251f, 21.94659f);

    public required AudioClip sound_Shutter;
    public required Picture texture_Flash;
    public Vector3 targetTopPos;
    public Vector3 highlightPos;
    public required Node m_birdToFly;
    public bool alreadyUp;

    public override void doCorrect() => StartRoutine(Photograph());

    private IEnumerator<Wait> Photograph()
    {
        Node.Require<AudioSource>().PlayOneShot(sound_Shutter);
        ScreenEffects.Instance.FlashTexture(texture_Flash, 3);
        m_birdToFly.LocalPosition = BirdStart;
        m_birdToFly.MoveBy(new Vector3(45, 0, -1), new(8, Ease.OutExpo));
        // Read before the wait, so that two answers in quick succession both raise the object and neither makes it hop.
        var wasUp = alreadyUp;
        yield return Wait.Seconds(0.5f);

        if (!wasUp)
        {
            Node.MoveLocalTo(targetTopPos, new(1, Ease.OutCirc) { Delay = 0.4f });
            alreadyUp = true;
            yield break;
        }

        Node.MoveLocalTo(highlightPos, new(0.5f, Ease.OutCirc));
        yield return Wait.Seconds(0.7f);
        Node.MoveLocalTo(targetTopPos, new(0.6f, Ease.OutCirc));
    }
}
