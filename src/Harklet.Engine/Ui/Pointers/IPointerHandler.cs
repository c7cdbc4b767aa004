namespace Harklet.Engine;

/// <summary>Receives the presses that hit its node, or a node below it that has no handler of its own.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent press);

    /// <summary>The press ended, wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent press) { }

    /// <summary>The press ended over the same handler.</summary>
    void OnClick(PointerEvent press) { }
}
