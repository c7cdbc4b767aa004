/*
 * Press hit-tests the position, binds the nearest handler and dragger at or above that node, and
 * lists the press until End removes it. Move can turn it into a drag, which takes it from a
 * handler on another node. Release makes a last move and then ends the press: pointer up first,
 * then a click if the same handler is still under it, then the drag's end. Hovering and the wheel
 * depend only on the last mouse position.
 */
namespace Harklet.Engine;

/// <summary>Turns raw presses and moves into presses, clicks, drags and hovering on the nodes under them.</summary>
internal sealed class PointerRouter(Stage stage)
{
    // In canvas units: a finger never stays quite still.
    private const float DragDistance = 6;
    private const float DoubleClickSeconds = 0.4f;

    private readonly List<PointerEvent> _presses = [];
    private Vector2? _mouse;
    private Control? _hovered;
    private (PointerEvent? Press, float Time) _latest;
    private IPointerHandler? _latestClicked;

    public bool IsTouching => _presses.Exists(static press => press.Id != Input.Mouse);

    private float Slack => DragDistance * stage.Screen.Scale;

    /// <returns>False when the press is dropped.</returns>
    public bool Press(long id, Vector2 position, KeyModifiers modifiers)
    {
        // A host can lose a release; the press that it belonged to must not hang on.
        if (Find(id) is { } stale)
            End(stale, cancelled: true);
        // A finger clears the mouse position, so hovering ends and the wheel does nothing until
        // the mouse is heard from again.
        _mouse = id == Input.Mouse ? position : null;

        var hit = stage.Ui.HitTest(position);
        // At scale 2 the slack is 12 pixels: a press 0.3 seconds later and 5 pixels away repeats,
        // one 20 pixels away does not.
        var repeats = _latest.Press is { } latest && stage.Time.Real - _latest.Time < DoubleClickSeconds
            && Vector2.Distance(latest.PressPosition, position) < Slack;
        var handler = Nearest<IPointerHandler>(hit);

        // The first half of a double click closed a dialog or turned a page. Nobody aimed at what has taken its place.
        if (repeats && _latestClicked is not null && handler != _latestClicked)
            return false;

        var press = new PointerEvent
        {
            Id = id,
            Hit = hit,
            PressPosition = position,
            Position = position,
            Modifiers = modifiers,
            ClickCount = repeats ? _latest.Press!.ClickCount + 1 : 1,
            Handler = handler,
            Dragger = Nearest<IDragHandler>(hit),
        };
        (_latest, _latestClicked) = ((press, stage.Time.Real), null);
        // Listed before the handler runs, so that Find and CancelAll already reach it.
        _presses.Add(press);
        stage.Ui.Focus.FollowPointer(Nearest<Control>(hit));
        press.Handler?.OnPointerDown(press);
        return true;
    }

    public void Move(long id, Vector2 position)
    {
        if (id == Input.Mouse)
            _mouse = position;
        // Straying this far breaks the series for good, so coming back to the spot starts again at
        // a count of 1.
        if (_latest.Press is { } latest && Vector2.Distance(latest.PressPosition, position) >= Slack)
            _latest = default;
        if (Find(id) is not { } press)
            return;
        press.Position = position;
        // The position above is kept up to date even without a running dragger, since End
        // hit-tests it.
        if (press.Dragger is not Component { IsRunning: true } dragger)
            return;

        if (!press.IsDragging && Vector2.Distance(position, press.PressPosition) > Slack)
        {
            press.IsDragging = true;
            // A handler on the dragger's own node keeps the press and can still get its click.
            // Another gets its pointer up now, marked as cancelled, and nothing later.
            if (press.Handler is Component handler && handler.Node != dragger.Node)
                LetGo(press, cancelled: true);
            press.Dragger.OnDragStart(press);
        }
        if (press.IsDragging)
            press.Dragger.OnDrag(press);
    }

    public void Release(long id, Vector2 position)
    {
        // This last move can itself start the drag or carry it on, so it must come before the end.
        Move(id, position);
        // While a scene loads, a release gives no click.
        if (Find(id) is { } press)
            End(press, cancelled: stage.Scenes.IsLoading);
    }

    public void CancelAll()
    {
        // End removes the press before it calls any handler, so the loop gets shorter each time.
        while (_presses.Count > 0)
            End(_presses[^1], cancelled: true);
    }

    public void Wheel(float notches)
    {
        if (_mouse is { } position)
            Nearest<IWheelHandler>(stage.Ui.HitTest(position))?.OnWheel(notches);
    }

    // Asked every frame, since things also move under a mouse that is at rest.
    public void UpdateHover()
    {
        var control = _mouse is { } position ? Nearest<Control>(stage.Ui.HitTest(position)) : null;
        if (control != _hovered)
        {
            _hovered?.IsHovered = false;
            control?.IsHovered = true;
            _hovered = control;
        }

        // A control that is not interactable still counts as hovered, but shows the arrow.
        var cursor = control is { Interactable: true } ? control.Cursor : CursorShape.Arrow;
        if (stage.Desktop.Cursor != cursor)
            stage.Desktop.Cursor = cursor;
    }

    /// <summary>
    /// The canvas node itself is still asked, but nothing above it.
    /// </summary>
    private static T? Nearest<T>(Node? node) where T : class =>
        node is null ? null : node.GetEnabled<T>() ?? (node.IsCanvas ? null : Nearest<T>(node.Parent));

    private static void LetGo(PointerEvent press, bool cancelled)
    {
        // Cleared before the call, so that no press sends its pointer up twice.
        var handler = press.Handler;
        (press.Handler, press.IsCancelled) = (null, press.IsCancelled || cancelled);
        if (handler is Component { IsDestroyed: false })
            handler.OnPointerUp(press);
    }

    private void End(PointerEvent press, bool cancelled)
    {
        _presses.Remove(press);
        var handler = press.Handler;
        // Tested before OnPointerUp, which may change what lies under the pointer.
        var clicked = !cancelled && handler == Nearest<IPointerHandler>(stage.Ui.HitTest(press.Position));
        LetGo(press, cancelled);
        if (clicked && handler is Component { IsRunning: true })
        {
            // Press compares this with the next handler, to drop a quick second press that lands
            // on something else.
            _latestClicked = handler;
            handler.OnClick(press);
        }
        // A cancelled drag also gets its end; only a destroyed dragger is passed over.
        if (press is { IsDragging: true, Dragger: Component { IsDestroyed: false } })
            press.Dragger.OnDragEnd(press);
    }

    private PointerEvent? Find(long id)
    {
        foreach (var press in _presses)
        {
            if (press.Id == id)
                return press;
        }
        return null;
    }
}
