namespace Harklet.Screens;

/// <summary>A section with an icon of its own on the bar, which it lights however it comes to be shown.</summary>
public sealed class BarSection : Component
{
    public required MainBar Bar { get; init; }

    public required Graphic Icon { get; init; }

    protected override void OnEnable() => Bar.pressedSectionButton(Icon);

    protected override void OnDisable() => Bar.deactivate(Icon);
}
