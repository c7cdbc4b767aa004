namespace Harklet.Screens;

/// <summary>Repeats the e-mail's status line inside the address dialog, which covers it.</summary>
public sealed class StatusEcho(ResultScreenController results, Node notice, Label text) : Component
{
    protected override void OnEnable() => Echo();

    protected override void OnUpdate() => Echo();

    private void Echo()
    {
        var shown = results.emailStatusPanel.IsActive && results.StatusMessage != "";
        notice.SetActive(shown);
        if (shown)
            text.Text = results.StatusMessage;
    }
}
