namespace Harklet.Core;

/// <summary>What the program's configuration tells the app.</summary>
public sealed record AppOptions
{
    private static readonly RunLocal<AppOptions> OfRun = new(() => new AppOptions());

    public static AppOptions Current
    {
        get => OfRun.Value;
        set => OfRun.Value = value;
    }

    /// <summary>The portal of every region; null takes each region's host from the country map.</summary>
    public Uri? PortalAddress { get; init; }

    /// <summary>The host of the settings and the text table; null means the portal.</summary>
    public Uri? FilesAddress { get; init; }

    /// <summary>Opens the hidden scenes of the main menu.</summary>
    public string AccessWord { get; init; } = "BrightOtter";

    /// <summary>Typed in place of an e-mail address, it turns on the developer tools.</summary>
    public string TestModeWord { get; init; } = "QUIRKFLX";

    /// <summary>The app's store page is this followed by <see cref="PackageId"/>.</summary>
    public string StoreAddress { get; init; } = "https://store.example/apps/details?id=";

    public string PackageId { get; init; } = "example.harklet";

    /// <summary>How many scripted runs to play before quitting; 0 leaves the app to its user.</summary>
    public int AutorunCount { get; init; }

    public bool IsDebugBuild { get; init; }
#if DEBUG
        = true;
#endif

    public bool IsTestModeWord(string? email) => !string.IsNullOrEmpty(email) && email == TestModeWord;

    /// <summary>Whether the developer tools show for the player or supervisor with this e-mail value.</summary>
    public bool ShowsDebugTools(string? email) => IsDebugBuild || IsTestModeWord(email);
}
