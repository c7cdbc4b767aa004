namespace Harklet.Screens;

/// <summary>One dot of a <see cref="StepIndicator"/>.</summary>
public sealed class Breadcrumb : Component
{
    public required Colour onColor;
    public required Colour offColor;
    public required Graphic image;

    public void toggle(bool on) => image.Colour = on ? onColor : offColor;
}
