namespace Harklet.Screens;

/// <summary>The badge of a row: how a test was classified and when it was taken, or a status of the row's choosing.</summary>
public sealed class TestDate : Component
{
    public required Label testDate;
    public required Colour colorPass;
    public required Colour colorBorderline;
    public required Colour colorFail;
    public required Colour colorInvalid;

    /// <summary>A badge in the theme's colours that writes to the label of <paramref name="text"/>.</summary>
    public static Node Build(Node text) => text.With(new TestDate
    {
        testDate = text.Require<Label>(),
        colorPass = Theme.Leaf,
        colorBorderline = Theme.Amber,
        colorFail = Theme.Coral,
        colorInvalid = Theme.Slate,
    });

    /// <summary>A stored date as a short date and time; empty when it cannot be read.</summary>
    public static string Moment(string? date) =>
        DeviceDate.Read(date) is { Ticks: > 0 } moment ? DeviceDate.Write(moment, "g") : "";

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
        if (Moment(date) is not "" and var moment)
            testDate.Text += ": " + moment;
    }

    public void changeText(Colour color, string text) => (testDate.Colour, testDate.Text) = (color, text);
}
