namespace Harklet.Screens;

/// <summary>Asks about the history of a hearing issue only while there is said to be one.</summary>
public sealed class ExtraPlayerInfoPanel : Component
{
    public required Node issueHistoryQuestion;
    public required Toggle issueExistingToggleYes;
    public required Toggle issueHistoryToggleYes;
    public required Toggle issueHistoryToggleNo;

    public void issueToggleYes(bool value)
    {
        issueHistoryQuestion.SetActive(value);
        if (!value)
            issueHistoryToggleYes.IsOn = issueHistoryToggleNo.IsOn = false;
    }

    protected override void OnStart() => issueHistoryQuestion.SetActive(issueExistingToggleYes.IsOn);
}
