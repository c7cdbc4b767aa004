namespace Harklet.Screens;

/// <summary>Moves the keyboard to a given control when one of the listed keys goes down.</summary>
public sealed class TabNav : Component
{
    public required Control nextSelectable;
    public List<Key> inputNextTriggers = [];

    protected override void OnUpdate()
    {
        foreach (var key in inputNextTriggers)
        {
            if (Stage.Input.WentDown(key))
                nextSelectable.Focus();
        }
    }
}
