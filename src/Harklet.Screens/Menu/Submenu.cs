namespace Harklet.Screens;

/// <summary>A panel that slides out from under the main menu's bar, and back at a click beside the bar.</summary>
public sealed class Submenu : Component
{
    public const float Width = 240;

    internal const float MoveSeconds = 0.1f;

    public bool isOpened;
    public bool isTransitioning;
    public required Graphic icon;

    private Node mainBar = null!;
    private long _keptOpenInFrame;

    // In a right-to-left language the bar is at the right edge, and the panel hides to the right of it.
    private float Closed => Stage.Ui.RightToLeft ? Width : -Width;

    // Measured on use, since the window can be resized.
    private float sidebarWidth => mainBar.Rect.ScreenBounds.Max.X;

    private bool IsBesideBar(float x) => Stage.Ui.RightToLeft ? x < mainBar.Rect.ScreenBounds.Min.X : x > sidebarWidth;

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
        if (Stage.Input.PointerWentUp && _keptOpenInFrame != Time.FrameNumber && IsBesideBar(Stage.Input.PointerPosition.X))
            close();
    }

    protected override void OnStart()
    {
        mainBar = Stage.Find("leftbar")!;
        Node.Rect.AnchoredX = Closed;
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
        Node.MoveAnchoredTo(Axis.X, open ? 0 : Closed, new(MoveSeconds, curve)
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
