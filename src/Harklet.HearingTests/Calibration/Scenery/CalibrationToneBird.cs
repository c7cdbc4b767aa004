namespace Harklet.HearingTests;

/// <summary>A bird that can carry a stick or a worm: its children of those names.</summary>
public sealed class CalibrationToneBird : Component
{
    public Node? stick;
    public Node? worm;

    public void hideItems()
    {
        Draw(stick, false);
        Draw(worm, false);
    }

    public void showWorm() => Draw(worm, true);

    public void showStick() => Draw(stick, true);

    protected override void OnStart()
    {
        stick = Node.Children.FirstOrDefault(child => child.Name == "Stick");
        worm = Node.Children.FirstOrDefault(child => child.Name == "Worm");
    }

    private static void Draw(Node? item, bool drawn) => item?.Require<Renderer>().Enabled = drawn;
}
