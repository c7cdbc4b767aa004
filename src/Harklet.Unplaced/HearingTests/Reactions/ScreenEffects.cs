namespace Harklet.HearingTests;

/// <summary>
/// The scene's one service for flashes and fades. They are deliberately invisible: nothing may distract a listener.
/// </summary>
public sealed class ScreenEffects : Component
{
    private static readonly RunLocal<ScreenEffects?> Stored = new();

    public static float speed => 1;

    public static ScreenEffects Instance => SceneService.Of(Stored, "ScreenEffectsObject");

    public void FlashTexture(Picture textureToFlash, float Speed) { }

    public void FlashTextureMouse(Picture textureToFlash) { }

    public void FadeTextureIn(Picture textureToFlash, float Speed) { }
}
