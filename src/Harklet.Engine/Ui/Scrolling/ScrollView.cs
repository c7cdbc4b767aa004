namespace Harklet.Engine;

/// <summary>Shows part of a taller child, moved by the wheel, a drag or a bar. It prefers the size of that child.</summary>
public sealed class ScrollView : Component, IArranger, ISizeSource, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 40;
    private const float RevealMargin = 6;
    private const float GlideFriction = 4;
    private const float SlowestGlide = 15;

    private float _offset;
    private float _range;
    private bool _isMovingBar;
    private float? _heldAt;
    private float _lastOffset;
    private float _speed;

    /// <summary>A child of the view's node. It gets the view's width and the height that it prefers.</summary>
    public required Node Content { get; init; }

    /// <summary>On a child of the view's node; shown only while there is something to scroll.</summary>
    public Scrollbar? Bar
    {
        get;
        init
        {
            field = value;
            value?.Changed += FollowBar;
        }
    }

    /// <summary>The strip kept for the bar. It stays when the bar hides, so that text does not wrap anew.</summary>
    public float BarWidth { get; init; }

    /// <summary>How far the content's top is above the view's. The next layout keeps it within the content.</summary>
    public float Offset
    {
        get => _offset;
        set => Relayout(ref _offset, MathF.Max(value, 0));
    }

    /// <summary>Scrolls no more than it takes to show a node of the content.</summary>
    public void Reveal(Node node)
    {
        Stage.Ui.LayOut();
        var bounds = node.Rect.ScreenBounds;
        var (top, bottom) = (Depth(bounds.Max), Depth(bounds.Min));
        if (float.IsFinite(top))
            Reveal(top - RevealMargin, bottom + RevealMargin);
    }

    /// <summary>The same for a stretch measured down from the content's top.</summary>
    public void Reveal(float top, float bottom)
    {
        _speed = 0;
        Offset = MathF.Min(MathF.Max(Offset, bottom - Node.Rect.Size.Y), top);
    }

    public float PreferredWidth() => Layout.PreferredWidth(Content) + BarWidth;

    public float PreferredHeight(float width) => Layout.PreferredHeight(Content, width - BarWidth);

    public void Arrange()
    {
        var view = Node.Rect.Size;
        var content = new Vector2(view.X - BarWidth, MathF.Max(PreferredHeight(view.X), view.Y));
        _range = content.Y - view.Y < 1 ? 0 : content.Y - view.Y;
        _offset = MathF.Min(_offset, _range);
        Content.Rect.PlaceFromTopLeft(new Vector2(Stage.Ui.RightToLeft ? BarWidth : 0, -_offset), content);
        if (Bar is null)
            return;
        Bar.Node.SetActive(_range > 0);
        Bar.Node.Rect.PlaceFromTopLeft(new Vector2(Stage.Ui.RightToLeft ? 0 : content.X, 0), view with { X = BarWidth });
        _isMovingBar = true;
        (Bar.VisibleShare, Bar.Value) = _range > 0 ? (view.Y / content.Y, 1 - _offset / _range) : (1, 1);
        _isMovingBar = false;
    }

    public void OnWheel(float notches)
    {
        _speed = 0;
        if (_range > 0)
            Offset -= notches * UnitsPerNotch;
        else
            Node.Parent?.GetInParents<IWheelHandler>()?.OnWheel(notches);
    }

    public void OnDragStart(PointerEvent press) => (_heldAt, _lastOffset, _speed) = (Depth(press.PressPosition), Offset, 0);

    public void OnDrag(PointerEvent press)
    {
        if (_heldAt is { } depth)
            Offset = MathF.Min(depth - (Node.Rect.Area.Max.Y - Node.Rect.ToLocal(press.Position).Y), _range);
    }

    public void OnDragEnd(PointerEvent press)
    {
        _heldAt = null;
        if (press.Id == Input.Mouse)
            _speed = 0;
    }

    protected override void OnAttach() => Node.With(new Mask(), new HitArea());

    protected override void OnEnable() => Stage.Ui.Focus.Moved += FollowFocus;

    protected override void OnDisable()
    {
        Stage.Ui.Focus.Moved -= FollowFocus;
        (_heldAt, _speed) = (null, 0);
    }

    // What a finger has flung glides on until it slows down or is touched again.
    protected override void OnUpdate()
    {
        if (_heldAt is not null)
        {
            if (Time.RealDelta > 0)
                (_speed, _lastOffset) = (float.Lerp(_speed, (Offset - _lastOffset) / Time.RealDelta, 0.5f), Offset);
        }
        else if (MathF.Abs(_speed) < SlowestGlide || Stage.Input.PointerWentDown)
        {
            _speed = 0;
        }
        else
        {
            Offset += _speed * Time.RealDelta;
            _speed *= MathF.Exp(-GlideFriction * Time.RealDelta);
        }
    }

    /// <summary>How far below the content's top a screen position lies.</summary>
    private float Depth(Vector2 position) => Content.Rect.Area.Max.Y - Content.Rect.ToLocal(position).Y;

    private void FollowBar(float value)
    {
        if (!_isMovingBar)
            Offset = (1 - value) * _range;
    }

    private void FollowFocus(Control control)
    {
        // Scrolling under a press would move the control away before its click.
        var node = control.Node;
        if (!Stage.Input.PointerWentDown && node.IsWithin(Content) && node.GetInParents<Canvas>() == Node.GetInParents<Canvas>())
            Reveal(node);
    }
}
