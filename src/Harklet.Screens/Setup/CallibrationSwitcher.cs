namespace Harklet.Screens;

/// <summary>Lets a louder and a softer track be heard in turn. The picture shown is that of the silent one.</summary>
public sealed class CallibrationSwitcher : Component
{
    private const float VolumeA = 0.1f;
    private const float VolumeB = 0.04f;

    public required Node TrackA;
    public required Node TrackB;
    public required Node ImageA;
    public required Node ImageB;

    /// <summary>The alternation reads neither.</summary>
    public Colour transparentColor, opaqueColor;

    /// <summary>The seconds that each track has to itself.</summary>
    public float rate = 3;

    /// <summary>Track A comes next.</summary>
    public bool calSwitch = true;

    protected override void OnStart() => BeginPhase();

    private void BeginPhase()
    {
        TrackA.Require<AudioSource>().Volume = calSwitch ? VolumeA : 0;
        TrackB.Require<AudioSource>().Volume = calSwitch ? 0 : VolumeB;
        ImageA.SetActive(!calSwitch);
        ImageB.SetActive(calSwitch);
        calSwitch = !calSwitch;
        StartTimer(nameof(BeginPhase), rate, BeginPhase);
    }
}
