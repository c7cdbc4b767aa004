namespace Harklet.Core;

/// <summary>
/// On the card: while it is up, the loading tab beside it is see-through, since over a card it would tell of a wait that
/// is not happening.
/// </summary>
public sealed class TabUnderCard : Component
{
    public required Fade tab;

    protected override void OnEnable() => tab.Opacity = 0;

    protected override void OnDisable() => tab.Opacity = 1;
}
