namespace Harklet.Screens;

/// <summary>One yes/no question, which may stay unanswered. Its toggles are on its node's direct children.</summary>
public sealed class HKToggleGroup : ToggleGroup
{
    /// <summary>Hears every change of every toggle, if it is set before the group starts.</summary>
    public Action<bool> callback = _ => { };

    public HKToggleGroup() => AllowsNone = true;

    public bool? Value() => Chosen is { } chosen ? isYesToggle(chosen) : null;

    public string StringValue(bool isReversed) =>
        Value() is not { } answer ? Player.Unanswered : answer != isReversed ? "Yes" : "No";

    /// <summary>Shows the group and answers it from a stored text; any text but yes or no leaves it unanswered.</summary>
    public void setToggleWithString(string? boolString)
    {
        Node.SetActive(true);
        foreach (var toggle in toggles())
            toggle.IsOn = false;
        foreach (var toggle in toggles())
        {
            if (string.Equals(boolString, isYesToggle(toggle) ? "yes" : "no", StringComparison.OrdinalIgnoreCase))
                toggle.IsOn = true;
        }
    }

    public void SetToggleCallback(Action<bool> cb) => callback = cb;

    public void printValue() => Log.Info($"{Value()}");

    public List<Toggle> toggles() => [.. Node.Children.Select(child => child.Get<Toggle>()).OfType<Toggle>()];

    public bool isYesToggle(Toggle t) => t.Node.Name.Contains("yes", StringComparison.OrdinalIgnoreCase);

    protected override void OnStart()
    {
        foreach (var toggle in toggles())
            toggle.Changed += callback;
    }
}
