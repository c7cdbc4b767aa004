namespace Harklet.Engine;

/// <summary>An upright bar whose handle is dragged, or jumps to where the track is pressed.</summary>
public sealed class Scrollbar : Control, IArranger, IDragHandler
{
    private const float ShortestHandle = 24;
    private const float PagesPerArrow = 0.15f;
    private const float PagesPerPageKey = 0.9f;

    // How far above the handle's middle it was taken.
    private float _grip;

    public event Action<float>? Changed;

    /// <summary>A child of the bar's node.</summary>
    public required Node Handle { get; init; }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float Value
    {
        get;
        set
        {
            if (Relayout(ref field, Math.Clamp(value, 0, 1)))
                Changed?.Invoke(field);
        }
    } = 1;

    /// <summary>The share of the content that is in view.</summary>
    public float VisibleShare { get; set => Relayout(ref field, value); } = 1;

    public override CursorShape Cursor => CursorShape.Arrow;

    private float HandleLength => MathF.Min(MathF.Max(Node.Rect.Size.Y * VisibleShare, ShortestHandle), Node.Rect.Size.Y);

    private float Travel => Node.Rect.Size.Y - HandleLength;

    public void Arrange() =>
        Handle.Rect.PlaceFromTopLeft(new Vector2(0, (1 - Value) * Travel), new Vector2(Node.Rect.Size.X, HandleLength));

    public override void OnPointerDown(PointerEvent press)
    {
        base.OnPointerDown(press);
        var grip = HeightOf(press) - Value * Travel;
        _grip = MathF.Abs(grip) <= HandleLength / 2 ? grip : 0;
        OnDrag(press);
    }

    public void OnDrag(PointerEvent press)
    {
        if (Interactable && Travel > 0)
            Value = (HeightOf(press) - _grip) / Travel;
    }

    protected internal override bool OnKey(Key key, KeyModifiers modifiers)
    {
        if (key is not (Key.Up or Key.Down or Key.PageUp or Key.PageDown or Key.Home or Key.End) || VisibleShare >= 1)
            return false;
        var page = VisibleShare / (1 - VisibleShare);
        var distance = key switch
        {
            Key.Up or Key.Down => page * PagesPerArrow,
            Key.PageUp or Key.PageDown => page * PagesPerPageKey,
            _ => 1,
        };
        Value += key is Key.Up or Key.PageUp or Key.Home ? distance : -distance;
        return true;
    }

    /// <summary>The pointer's height above the lowest place of the handle's middle.</summary>
    private float HeightOf(PointerEvent press) => Node.Rect.ToLocal(press.Position).Y - Node.Rect.Area.Min.Y - HandleLength / 2;
}
