namespace Harklet.Screens;

/// <summary>A panel that slides out from under the main menu's bar, and back at a click beside the bar.</summary>
public sealed class Submenu : Component
{
    public const float Width = 180;

    private const float MoveSeconds = 0.1f;

    public bool isOpened;
    public bool isTransitioning;
    public required Graphic icon;

    private Node mainBar = null!;
    private long _keptOpenInFrame;

    // Measured on use, since the window can be resized.
    private float sidebarWidth => mainBar.Rect.ScreenBounds.Max.X;

    public void toggle()
    {
        if (isOpened)
            close();
        else if (!isTransitioning)
            Move(open: true, Ease.OutSine, bar => bar.pressedSectionButton(icon));
    }

    public void close()
    {
        if (isOpened)
            Move(open: false, Ease.InSine, bar => bar.deactivate(icon));
    }

    /// <summary>For a control whose answer shows on the panel itself: its click does not close the panel.</summary>
    public void KeepOpen() => _keptOpenInFrame = Time.FrameNumber;

    public void checkForEventOutside()
    {
        if (Stage.Input.PointerWentUp && _keptOpenInFrame != Time.FrameNumber && Stage.Input.PointerPosition.X > sidebarWidth)
            close();
    }

    protected override void OnStart()
    {
        mainBar = Stage.Find("leftbar")!;
        Node.Rect.AnchoredX = -Width;
        LetKeyboardIn(false);
    }

    protected override void OnUpdate()
    {
        if (isOpened)
            checkForEventOutside();
    }

    private void Move(bool open, Curve curve, Action<MainBar> report)
    {
        (isOpened, isTransitioning) = (open, true);
        LetKeyboardIn(open);
        Node.MoveAnchoredTo(Axis.X, open ? 0 : -Width, new(MoveSeconds, curve)
        {
            Done = () =>
            {
                isTransitioning = false;
                report(mainBar.Require<MainBar>());
            },
        });
    }

    // A closed panel is only out of sight, so Tab would still find its controls.
    private void LetKeyboardIn(bool value) => Node.GetAllInChildren<Control>().ForEach(control => control.TakesFocus = value);
}
