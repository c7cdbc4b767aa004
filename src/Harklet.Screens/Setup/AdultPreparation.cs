namespace Harklet.Screens;

/// <summary>Leads into the adult calibration, or offers to reuse one that is less than a day old.</summary>
public sealed class AdultPreparation : Component
{
    public required Node adultCheckPanel;
    public required Node calibrationSkipPanel;
    public required Label adultStepText;

    public void disableSkipping()
    {
        OfferSkipping(false);
        adultStepText.Text = $"{Translator.Text("T_HECHECK_6")}\n\n{Translator.Text("T_HECHECK_6b")}";
    }

    protected override void OnCreate()
    {
        if (AdultCalibrationDataManager.Instance.getData() is { } data && (DeviceDate.Now - data.timeStamp).Days < 1)
            OfferSkipping(true);
        else
            disableSkipping();
    }

    private void OfferSkipping(bool offered)
    {
        calibrationSkipPanel.SetActive(offered);
        adultCheckPanel.SetActive(!offered);
    }
}
