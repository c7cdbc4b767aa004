namespace Harklet.Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public class ToggleGroup : Component
{
    /// <summary>The user may switch the chosen toggle off again. Otherwise the group starts with one on.</summary>
    public bool AllowsNone { get; init; }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Chosen => Members.FindLast(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Members.ToArray())
        {
            if (toggle != chosen)
                toggle.IsOn = false;
        }
    }

    protected override void OnStart()
    {
        if (!AllowsNone && Chosen is null && Members.Count > 0)
            Members[0].IsOn = true;
    }
}
