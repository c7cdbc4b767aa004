namespace Harklet.Engine;

/// <summary>A component that puts developer tools on the screen by naming them afresh in every frame.</summary>
public interface IOverlay
{
    void OnOverlay(Overlay overlay);
}
