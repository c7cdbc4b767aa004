using Harklet.Core;
using Harklet.Look;
using SkiaSharp;

namespace Harklet.Desktop;

/// <summary>
/// A page like the first ones, built, laid out and drawn once off screen, on a stage of its own, while the window opens.
/// Most of a first frame goes on code that runs for the first time; run here first, the real first frames find it ready.
/// The page takes no text from the app's tables and has no part that saves, asks the portal or plays.
/// </summary>
internal sealed class Rehearsal : IDesktop, ISoundInput
{
    private const int Width = 640;
    private const int Height = 360;

    public DeviceFacts Device { get; } = new("AU", System.Globalization.CultureInfo.InvariantCulture, "", "");

    public string Clipboard { get; set; } = "";

    public bool CursorVisible { get; set; }

    public CursorShape Cursor { get; set; }

    public bool KeepAwake { get; set; }

    public float KeyboardHeight => 0;

    public IReadOnlyList<string> Devices => [];

    /// <summary>A folder that is never made: nothing on the page keeps anything, and a write there would fail.</summary>
    public static string NoDataFolder => Path.Combine(AssetLibrary.Locate(), "no data");

    /// <exception cref="AggregateException">What went wrong in the page, which a real scene would then meet too.</exception>
    public static void Run()
    {
        using var http = new SocketsHttpHandler();
        var rehearsal = new Rehearsal();
        using var stage = new Stage(new HostServices
        {
            Time = TimeProvider.System,
            Random = new Random(0),
            Http = http,
            DataFolder = NoDataFolder,
            AssetFolder = AssetLibrary.Locate(),
            Desktop = rehearsal,
            SoundInput = rehearsal,
            Log = new NoLog(),
        });
        List<Exception> errors = [];
        stage.UnhandledError += errors.Add;
        Theme.Apply(stage);
        stage.Screen.Resize(Width, Height);
        stage.Scenes.Register(new SceneDefinition("Rehearsal", Page));
        stage.Scenes.Load(0);
        stage.Frame();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        stage.Draw(surface.Canvas);

        // The pointer rests somewhere on the main menu when it opens, and what lies under it lights up.
        stage.Input.Move(Input.Mouse, new Vector2(Width / 2, Height / 2));
        stage.Frame();
        stage.Draw(surface.Canvas);
        if (errors.Count > 0)
            throw new AggregateException(errors);
    }

    public void StartTextInput(Box field)
    {
    }

    public void StopTextInput()
    {
    }

    public void OpenAddress(string address)
    {
    }

    public void Notify(string title, string body, string? iconPath)
    {
    }

    public ISoundCapture? Open(string device, int sampleRate) => null;

    // The start-up scene's parts and the main menu's kinds of parts, over its landscape.
    private static Node Page() => Kit.Screen(
        "Canvas",
        new Node("Sky", new Panel { Colour = Theme.Sky }).With(Place.Centre(Width / 4, Height / 4)),
        Kit.Card(
            "Card",
            Kit.Picture("icons/app").Sized(120, 120),
            Kit.Value("Name", Theme.Display.Centred, AppInfo.Name),
            Kit.Value("Line", Theme.Body, AppInfo.Name),
            Kit.Row(Kit.DeveloperButton(AppInfo.Name, static () => { }), Kit.IconButton("Settings", "settings")),
            Kit.Row(Kit.Dropdown("Choice", new DropdownOption(AppInfo.Name)), Kit.Field("Field")))
            .With(Place.Centre(Width / 2, Height / 2)));

    private sealed class NoLog : ILog
    {
        public void Write(LogLevel level, string message)
        {
        }
    }
}
