using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Harklet.Headless;

/// <summary>Runs a stage on simulated time, as fast as it can. An error in a callback is thrown when its frame ends.</summary>
public partial class HeadlessHost : IDisposable
{
    private readonly DirectoryInfo? _ownFolder;
    private readonly List<Exception> _errors = [];
    private readonly HashSet<Task> _givenUp = [];

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        _ownFolder = options.DataFolder is null ? Directory.CreateTempSubdirectory("harklet-") : null;
        Clock = new FakeTimeProvider(new DateTimeOffset(options.Now.Ticks, TimeSpan.Zero));
        Desktop.Device = options.Device ?? Desktop.Device;
        Stage = new Stage(new HostServices
        {
            Time = Clock,
            Random = new Random(options.Seed),
            Http = options.Http,
            DataFolder = options.DataFolder ?? _ownFolder!.FullName,
            AssetFolder = AssetLibrary.Locate(),
            Desktop = Desktop,
            SoundInput = Microphone,
            Log = Log,
        });
        Stage.Screen.Resize(options.Width, options.Height);
        Stage.UnhandledError += _errors.Add;
    }

    public Stage Stage { get; }

    public FakeTimeProvider Clock { get; }

    public HeadlessDesktop Desktop { get; } = new();

    public MemoryLog Log { get; } = new();

    public TimeSpan FrameLength { get; set; } = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>Raised after every frame, where a window would draw.</summary>
    public event Action? FrameEnded;

    /// <summary>How long, in true time, a request may hold simulated time still before it counts as hanging.</summary>
    public TimeSpan NetworkPatience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Puts a node into the scene, runs a frame, and returns the node.</summary>
    public Node Show(Node node)
    {
        Stage.Scenes.Root.Add(node);
        Step();
        return node;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            WaitForNetwork();
            Clock.Advance(FrameLength);
            PassSound();
            Stage.Frame();
            ThrowErrors();
            FrameEnded?.Invoke();
        }
    }

    /// <summary>Lets so many seconds of the run's real time pass.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameLength.TotalSeconds - 1e-3));

    /// <summary>Steps until the condition holds; fails, naming it, when that takes more than so many simulated seconds.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var deadline = Stage.Time.Real + seconds;
        while (!condition())
        {
            if (Stage.Time.Real > deadline)
                throw new TimeoutException($"After {seconds} s in '{Stage.Scenes.ActiveName}', still waiting for {description}");
            Step();
        }
    }

    /// <summary>Draws the screen in software.</summary>
    public SKBitmap Screenshot()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Stage.Screen.Width, Stage.Screen.Height));
        using var canvas = new SKCanvas(bitmap);
        Stage.Draw(canvas);
        ThrowErrors();
        return bitmap;
    }

    public void SaveScreenshot(string path)
    {
        using var bitmap = Screenshot();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Stage.Dispose();
        if (_ownFolder is not null && Directory.Exists(_ownFolder.FullName))
            _ownFolder.Delete(recursive: true);
    }

    // Simulated time outruns any real server, which would make every request with a limit time out.
    private void WaitForNetwork()
    {
        for (var i = 0; i < Stage.Web.Calls.Count; i++)
        {
            var call = Stage.Web.Calls[i];
            if (!call.IsCompleted && !_givenUp.Contains(call) && !call.Wait(NetworkPatience))
                _givenUp.Add(call);
        }
    }

    private void ThrowErrors()
    {
        if (_errors is not [var first, ..])
            return;
        _errors.Clear();
        ExceptionDispatchInfo.Throw(first);
    }
}
