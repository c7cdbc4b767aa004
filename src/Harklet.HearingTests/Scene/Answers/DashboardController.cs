namespace Harklet.HearingTests;

/// <summary>The panel at the bottom of a game: it slides out of sight and back, and sizes its tiles to the screen.</summary>
public sealed class DashboardController : Component
{
    private const float SquarestScreen = 1.33f;
    private const float WidestScreen = 2.11f;
    private const float NarrowestTile = 110;
    private const float WidestTile = 160;

    /// <summary>The anchored height of the lowered panel.</summary>
    public float targetY = -160;
    public float animTime = 0.3f;
    public float originalY;
    public List<LayoutElement> inputElements = [];
    public LayoutGroup? layoutGroup;
    public required UiRect rt;
    private Tween? _slide;

    private float Aspect => (float)Stage.Screen.Width / Stage.Screen.Height;

    private float Wideness => Math.Clamp((Aspect - SquarestScreen) / (WidestScreen - SquarestScreen), 0, 1);

    /// <summary>Lowers the panel.</summary>
    public void toTarget(bool instant) => Slide(originalY, targetY, instant ? 0 : animTime);

    /// <summary>Raises the panel.</summary>
    public void toOriginal() => Slide(targetY, originalY, animTime);

    public IEnumerator<Wait> showAnimation()
    {
        toTarget(instant: false);
        yield return Wait.Seconds(2);
        toOriginal();
    }

    public void redraw()
    {
        layoutGroup?.Arrange();
        Stage.Ui.InvalidateLayout();
    }

    protected override void OnCreate()
    {
        // Read before any game starts, since a game's first act is to lower the panel.
        originalY = rt.AnchoredY;
        layoutGroup = Node.Get<LayoutGroup>();
        SizeTiles();
        Log.Info(FormattableString.Invariant($"Aspect ratio is: {Aspect} normalised: {Wideness}"));
    }

    protected override void OnStart()
    {
        Stage.Ui.LayOut();
        foreach (var tile in Node.GetAllInChildren<DragMe>())
            tile.initPos();
    }

    // A window can change its shape in the middle of a game.
    protected override void OnUpdate() => SizeTiles();

    private void SizeTiles()
    {
        foreach (var element in inputElements)
            element.MinWidth = float.Lerp(NarrowestTile, WidestTile, Wideness);
    }

    private void Slide(float from, float to, float seconds)
    {
        _slide?.Cancel();
        rt.AnchoredY = from;
        _slide = Node.TweenValue(from, to, y => rt.AnchoredY = y, new(seconds, Ease.InOutSine));
        StartTimer(nameof(redraw), 0.01f, redraw);
    }
}
