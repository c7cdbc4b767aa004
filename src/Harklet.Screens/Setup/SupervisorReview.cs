using System.Globalization;

namespace Harklet.Screens;

/// <summary>Lists the set-up that is about to be reused, each time its panel is shown.</summary>
public sealed class SupervisorReview : Component
{
    /// <summary>Brand, model, birth year, time of the calibration, location and referral.</summary>
    public required List<Label> orderedInfoLabels;

    /// <summary>When the remembered adult calibration was made; empty when there is none.</summary>
    public static string CalibrationTime => AdultCalibrationDataManager.Instance.getData() is { } data
        ? $"{DeviceDate.Write(data.timeStamp, "t")} {DeviceDate.Write(data.timeStamp, "d")}"
        : "";

    protected override void OnEnable()
    {
        var (session, referral) = (Session.Instance, Account.Instance.referral);
        var year = session.supervisorSkippedDecade
            ? Translator.Text("T_SUPERVISORREVIEW_1")
            : session.supervisorYear.ToString(CultureInfo.InvariantCulture);
        string[] values = [session.headphoneBrand, session.headphoneModel, year, CalibrationTime, session.testLocation, referral];
        foreach (var (label, value) in orderedInfoLabels.Zip(values))
            label.Text = value;
    }
}
