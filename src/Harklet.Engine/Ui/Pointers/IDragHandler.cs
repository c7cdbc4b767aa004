namespace Harklet.Engine;

/// <summary>Receives drags that begin on or below its node. A drag takes the press away from a handler on another node.</summary>
public interface IDragHandler
{
    void OnDragStart(PointerEvent press) { }

    void OnDrag(PointerEvent press);

    void OnDragEnd(PointerEvent press) { }
}
