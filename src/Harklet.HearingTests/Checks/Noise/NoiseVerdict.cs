namespace Harklet.HearingTests;

/// <summary>What a measurement says about the room, in a few words and in full.</summary>
public sealed record NoiseVerdict(string TitleKey, string AdviceKey, string Icon, Colour Colour)
{
    public const float BorderlineAbove = -70;
    public const float UnsuitableAbove = -55;

    public static readonly NoiseVerdict Suitable = new("T_NOISE_QUIET", "T_NOISE_SUITABLE", "tick", Theme.Leaf);
    public static readonly NoiseVerdict Borderline = new("T_NOISE_SOME", "T_NOISE_BORDERLINE", "warning", Theme.Amber);
    public static readonly NoiseVerdict Unsuitable = new("T_NOISE_LOUD", "T_NOISE_UNSUITABLE", "warning", Theme.Coral);

    /// <summary>No real room is digitally silent, so a window of zeros says nothing about it.</summary>
    public static readonly NoiseVerdict NothingHeard = new("T_NOISE_DEAF", "T_NOISE_DEAF_ADVICE", "microphone", Theme.Slate);

    public static NoiseVerdict Of(float mean, float borderlineAbove = BorderlineAbove, float unsuitableAbove = UnsuitableAbove) =>
        float.IsNaN(mean) ? NothingHeard : mean > unsuitableAbove ? Unsuitable : mean > borderlineAbove ? Borderline : Suitable;

    public Node Badge(float size = Theme.ControlHeight) => Kit.Badge(Icon, Theme.White, Colour, size);
}
