/*
 * Selects one tab of a row by recolouring backgrounds: the chosen tab takes its active colour and
 * switches its siblings off. The colour is the only record of the state, so active and inactive
 * must differ.
 */
namespace Harklet.Screens;

/// <summary>One tab of a row. A press only tells the row's owner, which then selects a tab.</summary>
public sealed class TabController : Component
{
    public required int index;
    public required Colour active;
    public required Colour inactive;
    public required Graphic background;
    public ITabPressHandler? handler;

    private List<TabController> siblings = [];

    public void findSiblings() => siblings =
        [.. Node.Parent!.Children.SelectMany(child => child.Components.OfType<TabController>()).Where(tab => tab != this)];

    public bool IsActive() => background.Colour == active;

    public void TabSetActive(bool value)
    {
        // Returns before the siblings are reached, which keeps the calls below from going round in
        // circles.
        if (!value)
        {
            if (IsActive())
                background.Colour = inactive;
            return;
        }

        background.Colour = active;
        // An empty list is looked up again, to catch tabs added since OnCreate.
        if (siblings.Count == 0)
            findSiblings();
        foreach (var sibling in siblings)
            sibling.TabSetActive(false);
    }

    public void OnClick() => handler?.SwitchTab(this, false);

    protected override void OnCreate() => findSiblings();
}
