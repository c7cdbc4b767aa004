namespace Harklet.HearingTests;

/// <summary>
/// Keeps the tray's tiles, and the tutorial's hand with its copy of one, at their size for the window's shape, which can
/// change in the middle of a game.
/// </summary>
internal sealed class TileFit(List<Node> slots, Node hand) : Component
{
    private float _side;

    protected override void OnCreate() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var side = AnswerPanel.SideIn(Stage);
        if (side == _side)
            return;
        _side = side;
        hand.LocalScale = new Vector3(side / AnswerPanel.TileSide);
        foreach (var slot in slots)
        {
            slot.Require<LayoutElement>().Height = side;
            foreach (var inSlot in slot.Children)
                AnswerPanel.Fit(inSlot, side);
        }

        // A tile springs back to where it rested.
        Stage.Ui.LayOut();
        foreach (var tile in slots.Select(slot => slot.RequireInChildren<DragMe>()).Where(tile => !tile.fingerDown))
            tile.initPos();
    }
}
