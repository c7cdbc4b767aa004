namespace Harklet.Engine;

/// <summary>
/// A component that sizes or places rectangles when the layout is rebuilt. Parents arrange before their children.
/// </summary>
public interface IArranger
{
    void Arrange();
}
