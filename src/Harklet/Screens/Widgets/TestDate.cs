namespace Harklet.Screens;

/// <summary>The badge of a row: how a test was classified and when it was taken, or a status of the row's choosing.</summary>
public sealed class TestDate : Component
{
    public required Label testDate;
    public required Colour colorPass;
    public required Colour colorBorderline;
    public required Colour colorFail;
    public required Colour colorInvalid;

    /// <summary>An unknown evaluation leaves the badge's text and colour; a date that cannot be read is left off.</summary>
    public void populateTest(string? evaluation, string? date)
    {
        (Colour Colour, string Key)? classification = evaluation switch
        {
            "pass" => (colorPass, "T_PLAYERITEM_PASS"),
            "inconclusive" => (colorBorderline, "T_PLAYERITEM_BORDERLINE"),
            "fail" => (colorFail, "T_PLAYERITEM_FAIL"),
            "invalid" => (colorInvalid, "T_PLAYERITEM_INVALID"),
            _ => null,
        };
        if (classification is var (colour, key))
            changeText(colour, Translator.Text(key));
        if (DeviceDate.Read(date) is { Ticks: > 0 } moment)
            testDate.Text += ": " + DeviceDate.Write(moment, "g");
    }

    public void changeText(Colour color, string text) => (testDate.Colour, testDate.Text) = (color, text);
}
