namespace Harklet.HearingTests;

/// <summary>Calls out the fifth sticker every few seconds. It must never play in a scene that measures hearing.</summary>
public sealed class StickerSnatchEngine : Component
{
    private const int Called = 4;
    private static readonly RunLocal<string?> Current = new();

    public required List<AudioClip> stickerCalls;
    public List<string> stickerOptions = [];

    public static string? currentSticker { get => Current.Value; set => Current.Value = value; }

    protected override void OnStart() => StartRoutine(stickerChoosing());

    private IEnumerator<Wait> stickerChoosing()
    {
        while (true)
        {
            yield return Wait.Seconds(3.6f);
            Node.Require<AudioSource>().PlayOneShot(stickerCalls[Called]);
            currentSticker = stickerOptions[Called];
        }
    }
}
