namespace Harklet.HearingTests;

/// <summary>The tutorials' hand: again and again it carries a copy of the right tile up to its own local origin.</summary>
public sealed class HandDragGesture : Component
{
    private const float CopySize = 100;

    public Tween? tween;
    public Node? spriteToDrag;
    public Node? copiedSprite;

    public void start(Node tile)
    {
        spriteToDrag = tile;
        animate();
    }

    public void animate()
    {
        if (spriteToDrag is null)
            return;
        copiedSprite ??= Carry(spriteToDrag);
        tween?.Cancel();
        Node.SetActive(true);
        Node.Position = spriteToDrag.Position with { Z = 0 };
        tween = Node.MoveLocalTo(Vector3.Zero, new(2, Ease.InOutSine) { Done = repeat });
    }

    public void repeat()
    {
        Node.SetActive(false);
        StartTimer(nameof(animate), 1.5f, animate);
    }

    public void stop()
    {
        Node.CancelTweens();
        Node.SetActive(false);
        CancelTimer(nameof(animate));
    }

    protected override void OnStart() => stop();

    private Node Carry(Node tile)
    {
        var copy = AnswerPanel.Tile().With(Place.Centre(CopySize, CopySize)).Grab(out DragMe drag);
        AnswerPanel.ShowPicture(copy, tile.RequireInChildren<Image>().Picture ?? Picture.Blank);
        drag.interactable = false;
        // The copy starts on top of the real tile, and must let a press through to it.
        drag.Enabled = false;
        Node.Add(copy).SetSiblingIndex(0);
        return copy;
    }
}
