namespace Harklet.Screens;

/// <summary>
/// Repeats the e-mail's status line inside the address dialog, which covers it: only a status set since the dialog
/// opened, since one left from an earlier e-mail would read as the answer to this one.
/// </summary>
public sealed class StatusEcho(ResultScreenController results, Node notice, Label text) : Component
{
    private int _setsBefore;

    protected override void OnEnable()
    {
        _setsBefore = results.StatusSets;
        Echo();
    }

    protected override void OnUpdate() => Echo();

    private void Echo()
    {
        var shown = results.StatusSets != _setsBefore && results.emailStatusPanel.IsActive && results.StatusMessage != "";
        notice.SetActive(shown);
        if (shown)
            text.Text = results.StatusMessage;
    }
}
