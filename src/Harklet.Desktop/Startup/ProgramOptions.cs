/*
 * Merges the settings file, the environment variables and the command line into one checked,
 * immutable set of options. Read brings the names from all three to one flat form and layers them;
 * From then converts each setting through a helper that either returns a usable value or throws a
 * StartupException naming what is accepted. Settings that are absent fall back to the defaults on
 * the properties here and in AppOptions.
 */
using System.Collections;
using System.Drawing;
using System.Globalization;
using Harklet.Core;
using Microsoft.Extensions.Configuration;

namespace Harklet.Desktop;

/// <summary>The program's configuration, checked.</summary>
public sealed record ProgramOptions(string DataFolder)
{
    private const string VariablePrefix = "HARKLET_";
    private const int LongestSide = 8192;

    public static Size SmallestWindow => new(480, 270);

    public Size Window { get; init; } = new(1280, 720);

    public GraphicsMode Graphics { get; init; }

    /// <summary>
    /// When set, Launcher starts the built-in portal, whose address then replaces
    /// App.PortalAddress.
    /// </summary>
    public bool UsesLocalPortal { get; init; } = true;

    public AppOptions App { get; init; } = new();

    /// <summary>The variables override the settings file, and the command line overrides both.</summary>
    public static ProgramOptions Read(string settingsFile, IDictionary variables, string[] args)
    {
        // Case is ignored so that HARKLET_DATA_DIR, stored as DATADIR, and --data-dir, stored as
        // datadir, share one entry, which also answers to DataDir.
        var overrides = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (string name in variables.Keys)
        {
            // An empty variable counts as unset and leaves the file's value standing.
            if (name.StartsWith(VariablePrefix, StringComparison.Ordinal) && variables[name] is string { Length: > 0 } value)
                overrides[name[VariablePrefix.Length..].Replace("_", "")] = value;
        }

        // Runs after the variables because the last write to an entry wins; an option given twice
        // keeps its later value.
        foreach (var (name, value) in CommandLine.Parse(args))
            overrides[name.Replace("-", "")] = value;

        // Only failures to read the file are reworded here. A StartupException from From is not in
        // the filter and passes through with its own message.
        try
        {
            var layers = new ConfigurationBuilder().AddJsonFile(settingsFile, optional: true).AddInMemoryCollection(overrides);
            return From(layers.Build());
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{settingsFile} cannot be read: {error.GetBaseException().Message}");
        }
    }

    private static ProgramOptions From(IConfiguration settings)
    {
        // The usual folder is looked up only when none is named, so a user without one can still
        // start with --data-dir.
        var usual = new ProgramOptions(settings["DataDir"] is { Length: > 0 } folder ? folder : UsualDataFolder());
        var portal = settings["Portal"] ?? "local";
        // Both local and regional leave PortalAddress null; UsesLocalPortal tells them apart.
        return usual with
        {
            Window = settings["Window"] is { } size ? WindowSize(size) : usual.Window,
            Graphics = Mode(settings["Graphics"] ?? "auto"),
            UsesLocalPortal = portal == "local",
            App = new AppOptions
            {
                PortalAddress = portal is "local" or "regional" ? null : Address(portal, "--portal takes local, regional,"),
                FilesAddress = settings["Files"] is { } files ? Address(files, "--files takes") : null,
                AutorunCount = settings["Autorun"] is { } count ? RunCount(count) : 0,
                AccessWord = settings["AccessWord"] ?? usual.App.AccessWord,
                TestModeWord = settings["TestModeWord"] ?? usual.App.TestModeWord,
                StoreAddress = settings["StoreAddress"] ?? usual.App.StoreAddress,
                PackageId = settings["PackageId"] ?? usual.App.PackageId,
            },
        };
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet; without it a missing
    /// folder would come back as an empty string.
    /// </summary>
    private static string UsualDataFolder() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            is { Length: > 0 } parent
            ? Path.Combine(parent, AppInfo.Name)
            : throw new StartupException("This user has no application-data folder. Name a folder with --data-dir.");

    // Children's records and the supervisor's password travel to this address. It is not echoed, as it may hold a secret.
    private static Uri Address(string text, string complaint) =>
        Uri.TryCreate(text.TrimEnd('/') + "/", UriKind.Absolute, out var address)
        && address is { UserInfo: "", Query: "", Fragment: "" } and ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true })
            ? address
            : throw new StartupException($"{complaint} an https URL or an http URL on this machine, with no login or query.");

    /// <summary>
    /// 1280x720 becomes [1280, 720] and passes. 1280 alone or 1x2x3 has the wrong count, and a part
    /// that is no number becomes -1, which falls below the smallest side. Both limits are
    /// themselves allowed.
    /// </summary>
    private static Size WindowSize(string text) =>
        Array.ConvertAll(text.Split('x', 'X'), Number) is [<= LongestSide and var width, <= LongestSide and var height]
        && width >= SmallestWindow.Width && height >= SmallestWindow.Height
            ? new Size(width, height)
            : throw new StartupException(
                $"--window takes a size from {SmallestWindow.Width}x{SmallestWindow.Height} " +
                $"to {LongestSide}x{LongestSide}, not '{text}'.");

    private static GraphicsMode Mode(string text) => text switch
    {
        "auto" => GraphicsMode.Auto,
        "opengl" => GraphicsMode.OpenGl,
        "software" => GraphicsMode.Software,
        _ => throw new StartupException($"--graphics takes auto, opengl or software, not '{text}'."),
    };

    private static int RunCount(string text) =>
        Number(text) is > 0 and var count
            ? count
            : throw new StartupException($"--autorun takes a number from 1 up, not '{text}'.");

    /// <summary>
    /// Takes digits only: a sign, a space, a separator, empty text or a number too large for an int
    /// gives -1. No accepted text can yield -1, so callers refuse it with their ordinary range
    /// checks.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : -1;
}
