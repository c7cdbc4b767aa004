namespace Harklet.Screens;

/// <summary>A component beside a <see cref="CarouselSlide"/> that hears when its slide comes and goes.</summary>
public interface ISlideListener
{
    void slideActivated();

    void slideDeactivated();
}
