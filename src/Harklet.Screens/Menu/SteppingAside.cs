namespace Harklet.Screens;

/// <summary>Lets Wrenna step out of sight while an open drawer of the main menu would cover only part of her.</summary>
public sealed class SteppingAside : Component
{
    public required Fade fade;

    private List<Submenu> _drawers = [];
    private bool _isAside;

    protected override void OnStart() => _drawers = Stage.FindAll<Submenu>();

    // Each frame, so without a closure or an enumerator to allocate.
    protected override void OnUpdate()
    {
        var isAside = false;
        foreach (var drawer in _drawers)
            isAside |= drawer.isOpened && Cuts(drawer);
        if (isAside == _isAside)
            return;
        _isAside = isAside;
        Node.CancelTweens();
        Node.TweenValue(fade.Opacity, isAside ? 0 : 1, opacity => fade.Opacity = opacity, new(Submenu.MoveSeconds, Ease.OutSine));
    }

    // Where the drawer stands once it is open, from the moment it starts to open.
    private bool Cuts(Submenu drawer)
    {
        var (slot, width) = (drawer.Node.Parent!.Rect.ScreenBounds, drawer.Node.Rect.ScreenBounds.Size.X);
        var (left, right) = Stage.Ui.RightToLeft ? (slot.Max.X - width, slot.Max.X) : (slot.Min.X, slot.Min.X + width);
        var her = Node.Rect.ScreenBounds;
        return left < her.Max.X && right > her.Min.X && (left > her.Min.X || right < her.Max.X);
    }
}
