/*
 * Sorts devices by screen diagonal: 1200 by 1600 pixels at 200 Dpi is 6 by 8 inches, so 10 across
 * and a tablet.
 */
namespace Harklet.Screens;

public sealed class DeviceTypeIdentifier : Component
{
    private const float LargestPhoneInches = 6.5f;

    /// <summary>0 when the screen does not tell its density.</summary>
    public static float DeviceDiagonalSizeInInches() =>
        Stage.Current.Screen is { Dpi: not 0 } screen ? (screen.Size / screen.Dpi).Length() : 0;

    /// <summary>
    /// A diagonal of 0, from a missing density, gives "unknown".
    /// </summary>
    public string deviceSizeType() => DeviceDiagonalSizeInInches() switch
    {
        > LargestPhoneInches => "tablet",
        > 0 and < LargestPhoneInches => "phone",
        _ => "unknown",
    };
}
