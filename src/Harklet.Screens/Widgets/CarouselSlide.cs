/*
 * Passes the carousel's notices on to the ISlideListener components of the same node, looked up
 * afresh at each call, so listeners may be added later.
 */
namespace Harklet.Screens;

public sealed class CarouselSlide : Component
{
    /// <summary>The key of the slide's title.</summary>
    public string slideName = "name";

    private List<ISlideListener> Listeners => [.. Node.Components.OfType<ISlideListener>()];

    public void activate() => Listeners.ForEach(listener => listener.slideActivated());

    public void deactivate() => Listeners.ForEach(listener => listener.slideDeactivated());
}
