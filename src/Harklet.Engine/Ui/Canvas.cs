namespace Harklet.Engine;

/// <summary>
/// Makes its node a layer of interface that covers the screen, wherever it hangs in the tree. Canvases are drawn over
/// the world by their order, and equal ones in the order they were enabled.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder
    {
        get;
        set
        {
            if (Repaint(ref field, value) && IsRunning)
                Stage.Ui.Enlist(this);
        }
    }

    /// <summary>False lets the pointer and the keyboard pass through to what lies below.</summary>
    public bool TakesInput { get; set; } = true;

    protected override void OnAttach() => Node.IsCanvas = true;

    protected override void OnEnable() => Stage.Ui.Enlist(this);

    protected override void OnDisable() => Stage.Ui.Delist(this);
}
