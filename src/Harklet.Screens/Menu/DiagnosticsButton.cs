namespace Harklet.Screens;

/// <summary>Opens the diagnostics' access dialog from the eighth press on.</summary>
public sealed class DiagnosticsButton : Component
{
    private const int PressesNeeded = 8;

    public int timesClicked;
    public required MainMenuUIController menuUIController;
    public required Node diagnosticsDialog;

    public void clicked()
    {
        if (++timesClicked >= PressesNeeded)
            menuUIController.activateObject(diagnosticsDialog);
    }
}
