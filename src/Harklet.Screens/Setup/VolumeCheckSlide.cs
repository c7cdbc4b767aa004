/*
 * Builds the volume slide from two looping tunes, each with a lit tile and a veil. When the
 * carousel moves to the slide, its CarouselSlide reaches both SoundCheck components, which enable
 * their sources; moving away disables them again. CallibrationSwitcher is given both tunes' nodes
 * and veils.
 */
namespace Harklet.Screens;

/// <summary>Two tunes take turns while the supervisor sets the device's volume.</summary>
public static class VolumeCheckSlide
{
    private const float TuneHeight = 84;

    public static Node Build() => CarouselPage.Slide("Volume", "T_VOLUME_TITLE",
        Kit.Illustrated("characters/adult-headphones",
            Kit.Text("T_VOLUME_TEXT", Theme.Lead),
            Kit.Row(
                Tune("Track A", "sounds/volume-a", "T_VOLUME_LOUDER", 2 * Theme.IconSize, out var louder, out var louderVeil),
                Tune("Track B", "sounds/volume-b", "T_VOLUME_SOFTER", Theme.IconSize, out var softer, out var softerVeil)),
            Kit.Notice(Kit.Text("T_VOLUME_KEEP"), ground: Theme.Cream)),
        Kit.Actions(Kit.Button("Button Proceed", "T_VOLUME_DONE", icon: "forward")),
        new SoundCheck { sound = louder },
        new SoundCheck { sound = softer },
        new CallibrationSwitcher { TrackA = louder.Node, TrackB = softer.Node, ImageA = louderVeil, ImageB = softerVeil });

    // While a tune is silent, a plain copy of its tile lies over the lit one.
    private static Node Tune(string name, string clip, string key, float iconSize, out AudioSource source, out Node veil)
    {
        var tune = Stage.Current.Assets.Clip(clip);
        // Disabled until the slide is current, or the tune would start along with the screen;
        // volume 0 keeps it unheard even then, until something raises it.
        source = new AudioSource { Clip = tune, Loop = true, PlayOnEnable = true, Enabled = false, Volume = 0 };
        veil = Face("Silent", "dot", Theme.Mist, Theme.Slate);
        return new Node(name, source, Face("Playing", "speaker", Theme.Navy, Theme.White), veil)
            .Sized(height: TuneHeight).Flexible();

        // Both states share one layout, so the veil matches the tile beneath it. The icon's box
        // has the same height whatever the icon's size, which keeps the two tunes' captions level
        // although the louder one's icon is twice as big.
        Node Face(string state, string icon, Colour ground, Colour ink) => new(state,
            new Panel { Colour = ground, Radius = Theme.ControlRadius },
            new Column { Padding = Theme.Gap, Spacing = Theme.Tight, Along = Align.Centre, Across = Align.Centre },
            Kit.Icon(icon, ink, iconSize).Sized(height: Theme.ControlHeight),
            Kit.Text(key, Theme.ButtonText with { Colour = ink }));
    }
}
