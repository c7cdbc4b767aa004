using System.Diagnostics;
using Harklet.Core;

namespace Harklet.Desktop;

/// <summary>Runs a stage in a real window, with real sound, on the thread that made it.</summary>
public sealed class DesktopHost : IDisposable
{
    // Once the picture has stood for this many frames, frames come less often until something happens.
    private const int FramesToRest = 60;
    private const int RestMilliseconds = 70;

    /// <summary>The picture of the window's icon.</summary>
    public const string Icon = "icons/app";

    // A shade under a 60 Hz screen's period, so that the screen sets the pace wherever it can.
    private static readonly TimeSpan FrameLength = TimeSpan.FromMilliseconds(16);

    // Nothing moves on the start-up scene, and its steps each wait a frame, so until the next scene is on the screen
    // frames follow one another at once; a start that takes longer, waiting for a slow network, goes at the usual pace.
    private static readonly TimeSpan Hurry = TimeSpan.FromSeconds(1);

    private readonly ILog _log;
    private readonly SameOriginRedirects _http;
    private readonly Window _window;
    private readonly SystemDesktop _desktop;
    private readonly SoundSystem _sound;
    private readonly InputTranslator _input;
    private volatile bool _closing;
    private long _lastDrawnFrame;
    private int _shownScene = -1;
    private int _scenesShown;
    private bool _startOver;
    private long _began;

    public DesktopHost(ProgramOptions options, ILog log)
    {
        _log = log;
        // What is meant for this machine must not leave it by way of a proxy.
        _http = new SameOriginRedirects(useProxy: !options.UsesLocalPortal && options.App.PortalAddress is not { IsLoopback: true });
        _window = new Window(options.Window, options.Graphics);
        _desktop = new SystemDesktop(_window, log);
        _sound = new SoundSystem(log);
        Stage = new Stage(new HostServices
        {
            Time = TimeProvider.System,
            Random = new Random(),
            Http = _http,
            DataFolder = options.DataFolder,
            AssetFolder = AssetLibrary.Locate(),
            Desktop = _desktop,
            SoundInput = _sound,
            Log = log,
        });
        _input = new InputTranslator(_window, Stage.Input);
        FitToWindow();
    }

    public Stage Stage { get; }

    public int PicturesDrawn { get; private set; }

    /// <summary>Raised with the name of a scene once its first picture is on the screen.</summary>
    public event Action<string>? SceneShown;

    /// <summary>
    /// The scene whose first picture on the screen ends the start; with none, the first picture does. Opening the sound
    /// device and drawing the icon would hold up the scenes before it, which are looked at sooner and make no sound.
    /// </summary>
    public string? StartEndsAt { get; init; }

    /// <summary>Asked when the window is closed: true ends the run; false leaves it to the app, which may quit later.</summary>
    public Func<bool> MayClose { get; set; } = static () => true;

    /// <summary>Runs frames until the app quits or the window is closed.</summary>
    public unsafe void Run()
    {
        _began = Stopwatch.GetTimestamp();
        while (!_closing && Stage.ExitCode is null)
        {
            var start = Stopwatch.GetTimestamp();
            Frame();
            if (IsStarting)
                continue;

            // A scene asked for during the frame is built at once, not a frame later.
            if (!Stage.Scenes.IsLoading && FrameLength - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } spare)
                Thread.Sleep(spare);
            if (Stage.Time.FrameNumber - _lastDrawnFrame > FramesToRest)
                SDL_WaitEventTimeout(null, RestMilliseconds);
        }
    }

    private bool IsStarting => _scenesShown < 2 && Stopwatch.GetElapsedTime(_began) < Hurry;

    /// <summary>Ends <see cref="Run"/> after this frame, from any thread. False when that was already asked for.</summary>
    public bool Close() => !Interlocked.Exchange(ref _closing, true);

    public void Dispose()
    {
        Stage.Dispose();
        _sound.Dispose();
        _desktop.Dispose();
        _window.Dispose();
        _http.Dispose();
    }

    private unsafe void Frame()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);

        if (_startOver)
            _sound.KeepPlaying(Stage.Mixer);

        Stage.Frame();
        if (!Stage.NeedsDrawing || !_window.IsVisible)
            return;

        _window.Show(Stage);
        _lastDrawnFrame = Stage.Time.FrameNumber;
        if (_shownScene != Stage.Scenes.ActiveIndex)
        {
            var sceneEnded = _scenesShown++ > 0;
            _shownScene = Stage.Scenes.ActiveIndex;
            SceneShown?.Invoke(Stage.Scenes.ActiveName);
            if (sceneEnded)
                GiveBackTheLastScene();
        }

        if (!_startOver && (StartEndsAt ?? Stage.Scenes.ActiveName) == Stage.Scenes.ActiveName)
            EndTheStart();

        if (PicturesDrawn++ == 0)
            _log.Write(LogLevel.Info, $"The window is up, drawn with {_window.Renderer}.");
    }

    private void EndTheStart()
    {
        _startOver = true;
        _window.SetIcon(Stage.Assets.Picture(Icon));
    }

    /// <summary>
    /// A scene lives long enough for most of it to reach the collector's oldest generation, which it seldom collects of
    /// its own accord, and glibc keeps what the scene freed in each thread's heap: over ten screenings the process grew by
    /// about 10 MB. Once the next scene is on the screen, the last one is collected beside the frames, and the freed pages
    /// go back to the system.
    /// </summary>
    private static void GiveBackTheLastScene()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        ThreadPool.UnsafeQueueUserWorkItem(static _ => NativeHeap.ReturnFreePages(), null);
    }

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                if (MayClose())
                    Close();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FitToWindow();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                Stage.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED or SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED:
                _sound.DevicesChanged();
                break;
            default:
                _input.Handle(next);
                break;
        }
    }

    private void FitToWindow()
    {
        Stage.Screen.Resize(_window.Pixels.Width, _window.Pixels.Height);
        Stage.Invalidate();
    }
}
