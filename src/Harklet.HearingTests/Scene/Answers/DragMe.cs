namespace Harklet.HearingTests;

/// <summary>
/// A picture tile that answers when it is tapped, held, or let go above its drop line, and then springs back. A game can put
/// it to sleep, faded and sunk, to show that it cannot be answered yet.
/// </summary>
public sealed class DragMe : Control, IDragHandler
{
    private const float TapSeconds = 0.1f;
    private const float HoldSeconds = 0.6f;
    private const float MidHeight = 300;
    private const float AsleepOpacity = 0.4f;
    private const float AsleepScale = 0.86f;
    private const float WakeSeconds = 0.2f;

    private readonly Fade _look = new();
    private Tween? _waking;

    /// <summary>The drop line, as an anchored height.</summary>
    public float chooseThreshold = -90;
    public Vector3 originalPos;
    public DragGameHandler? game;
    public bool fingerDown;
    public float fingerTime;
    public PointerEvent? currentPointerData;

    public bool interactable { get => Interactable; set => Interactable = value; }

    public bool IsAsleep { get; private set; }

    private UiRect rt => Node.Rect;

    private LayoutElement layoutElement => Node.Require<LayoutElement>();

    private bool IsAboveLine => rt.AnchoredY > chooseThreshold;

    public void initPos() => originalPos = new Vector3(rt.AnchoredPosition, 0);

    public void attemptValidDrop() => drop(fingerDown && IsAboveLine, forceMidHeight: false);

    public void cancelDrop() => drop(valid: false, forceMidHeight: false);

    public void drop(bool valid, bool forceMidHeight)
    {
        var position = Node.Position;
        if (valid && Node.RequireInChildren<Image>().Picture is { } picture)
            game?.selectedInhabitant(picture, new Vector3(position.X, forceMidHeight ? MidHeight : position.Y, 0));
        fingerTime = 0;
        fingerDown = false;
        StartTimer(nameof(reposition), 0.01f, reposition);
    }

    public void reposition()
    {
        rt.AnchoredPosition = originalPos.AsVector2();
        layoutElement.Enabled = true;
    }

    /// <summary>Looks asleep at once. It does not lock the tile: the game does that.</summary>
    public void Sleep()
    {
        _waking?.Cancel();
        IsAsleep = true;
        ShowAwake(0);
    }

    public void Wake()
    {
        if (!IsAsleep)
            return;
        IsAsleep = false;
        _waking = Node.TweenValue(0, 1, ShowAwake, new(WakeSeconds, Ease.OutCubic));
    }

    public override void OnPointerDown(PointerEvent press)
    {
        base.OnPointerDown(press);
        if (!interactable)
            return;
        fingerDown = true;
        layoutElement.Enabled = false;
        currentPointerData = press;
    }

    public void OnDrag(PointerEvent press) => currentPointerData = press;

    public override void OnPointerUp(PointerEvent press)
    {
        base.OnPointerUp(press);
        if (!fingerDown)
            return;
        // A press that was taken away, as when the window loses the focus, is not the player's choice.
        if (press.IsCancelled)
            cancelDrop();
        else if (fingerTime < TapSeconds)
            drop(valid: true, forceMidHeight: false);
        else
            attemptValidDrop();
    }

    protected override void OnAttach() => Node.Add(_look);

    protected override void OnStart()
    {
        initPos();
        game = Stage.Find<DragGameHandler>();
    }

    protected override void OnUpdate()
    {
        if (!interactable || !fingerDown)
            return;
        fingerTime += Time.Delta;
        Node.Position = new Vector3(currentPointerData!.Position, 0);
        if (fingerTime > HoldSeconds && !IsAboveLine)
            drop(valid: true, forceMidHeight: true);
    }

    // It sinks toward its foot, and the tray shows through it.
    private void ShowAwake(float awake)
    {
        _look.Opacity = float.Lerp(AsleepOpacity, 1, awake);
        var scale = float.Lerp(AsleepScale, 1, awake);
        Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
