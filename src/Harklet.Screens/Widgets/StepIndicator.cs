/*
 * Adds one dot per step and, on each move, sets them all afresh from currentStep.
 */
namespace Harklet.Screens;

/// <summary>A carousel's row of dots, lit up to the current slide.</summary>
public sealed class StepIndicator : Component
{
    public required Template breadcrumbTemplate;
    public List<Breadcrumb> breadcrumbs = [];
    public int steps;
    public int currentStep;

    public void init(int steps)
    {
        this.steps = steps;
        for (var i = 0; i < steps; i++)
            breadcrumbs.Add(Node.Add(breadcrumbTemplate()).Require<Breadcrumb>());
        jump(0);
    }

    public void forward() => jump(1);

    public void back() => jump(-1);

    public void jump(int amount)
    {
        currentStep += amount;
        // With currentStep at 1 of 4, dots 0 and 1 light and 2 and 3 go dark.
        for (var i = 0; i < steps; i++)
            breadcrumbs[i].toggle(currentStep >= i);
    }
}
