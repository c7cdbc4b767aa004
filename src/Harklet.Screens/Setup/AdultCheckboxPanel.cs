namespace Harklet.Screens;

/// <summary>A checklist that reveals its items one at a time, and the way on after the last.</summary>
public sealed class AdultCheckboxPanel : Component
{
    private const float ChildItemsBelowAge = 14;

    private static readonly RunLocal<List<string>> Completed = new(() => []);

    public required List<Toggle> toggles;
    public List<Toggle> childOnlyToggles = [];
    public Node btn_continue = null!;

    /// <summary>A checklist that was submitted earlier in this run opens ticked.</summary>
    public bool saveChecklist = true;

    /// <summary>The scenes whose checklist has been submitted in this run.</summary>
    public static List<string> checklistsCompleted => Completed.Value;

    private bool WasSubmitted => checklistsCompleted.Contains(Stage.Scenes.ActiveName);

    public void toggleInteracted()
    {
        var allTicked = true;
        foreach (var toggle in toggles)
        {
            toggle.Node.SetActive(allTicked);
            toggle.IsOn &= allTicked;
            allTicked = toggle.IsOn;
        }

        btn_continue.SetActive(allTicked);
    }

    public void submitChecklist()
    {
        if (!WasSubmitted)
            checklistsCompleted.Add(Stage.Scenes.ActiveName);
    }

    protected override void OnCreate()
    {
        foreach (var toggle in toggles)
            toggle.Node.SetActive(false);
        if (Session.Instance.calculatedAge >= ChildItemsBelowAge)
            toggles.RemoveAll(childOnlyToggles.Contains);

        foreach (var toggle in toggles)
        {
            toggle.IsOn = saveChecklist && WasSubmitted;
            toggle.Changed += _ => toggleInteracted();
        }

        toggleInteracted();
    }
}
