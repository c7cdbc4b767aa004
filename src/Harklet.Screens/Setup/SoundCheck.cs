namespace Harklet.Screens;

/// <summary>Lets a slide's sound play only while that slide is the current one.</summary>
public sealed class SoundCheck : Component, ISlideListener
{
    /// <summary>Starts disabled, and plays when enabled.</summary>
    public required AudioSource sound;

    public void slideActivated() => sound.Enabled = true;

    public void slideDeactivated() => sound.Enabled = false;
}
