using SkiaSharp;

namespace Harklet.Engine;

/// <summary>
/// One run of an app: its scenes, clock, input and picture. A host feeds it events and calls <see cref="Frame"/>.
/// </summary>
public sealed class Stage : IDisposable
{
    private static readonly AsyncLocal<Stage?> Ambient = new();

    private readonly Overlay _overlay;
    private int? _drawnScene;

    /// <summary>Starts a fresh run and makes it the current one.</summary>
    public Stage(HostServices host)
    {
        Ambient.Value = this;
        Host = host;
        Time = new Clock(host.Time);
        Dice = new Dice(host.Random);
        Web = new Web(host.Http, host.Time);
        Assets = new AssetLibrary(host.AssetFolder);
        Microphone = new Microphone(host.SoundInput);
        Screen = new Screen(this);
        Ui = new UiSystem(this);
        World = new World(this);
        Input = new Input(this);
        Scenes = new SceneDirector(this);
        Callbacks = new CallbackList(this);
        Routines = new RoutineRunner(this);
        Timers = new TimerList(this);
        Tweens = new TweenList(this);
        _overlay = new Overlay(this);
        Hold = new PictureHold(this);
    }

    /// <summary>Raised after an exception from a callback has been logged; the frame goes on.</summary>
    public event Action<Exception>? UnhandledError;

    /// <summary>The run that the calling code belongs to.</summary>
    public static Stage Current => Ambient.Value ?? throw new InvalidOperationException("No stage is running.");

    public HostServices Host { get; }

    public Clock Time { get; }

    public Dice Dice { get; }

    public Web Web { get; }

    public AssetLibrary Assets { get; }

    public Mixer Mixer { get; } = new();

    public Microphone Microphone { get; }

    public Screen Screen { get; }

    public Input Input { get; }

    public UiSystem Ui { get; }

    public World World { get; }

    public PicturePainter Painter { get; } = new();

    public SceneDirector Scenes { get; }

    /// <summary>The last picture of a scene, held over the next while that one gets ready.</summary>
    public PictureHold Hold { get; }

    public IDesktop Desktop => Host.Desktop;

    public string DataFolder => Host.DataFolder;

    /// <summary>Something visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDrawing { get; private set; } = true;

    /// <summary>Set once the app has asked to end.</summary>
    public int? ExitCode { get; private set; }

    internal Dictionary<object, object> Locals { get; } = [];

    internal CallbackList Callbacks { get; }

    internal RoutineRunner Routines { get; }

    internal TimerList Timers { get; }

    internal TweenList Tweens { get; }

    /// <summary>Whether a tween is on its way with one of this node's values.</summary>
    public bool IsTweening(Node node) => Tweens.Moves(node);

    /// <summary>Advances the run by the time that has passed since the last frame.</summary>
    public void Frame()
    {
        MakeCurrent();
        Scenes.LoadPending();
        Time.Advance();
        Microphone.Collect();
        // A new scene starts before it sees any input.
        Callbacks.StartNew();
        Input.Dispatch();
        while (Time.TakeFixedStep())
            Callbacks.Each(0, static (component, _) => component.FixedStep());
        Callbacks.StartNew();
        Callbacks.Each(0, static (component, _) => component.Update());
        Timers.Run();
        Routines.Resume(endOfFrame: false);
        Tweens.Advance();
        Hold.Advance();
        World.RaiseTriggers();
        _overlay.Gather();
        Settle();
        Routines.Resume(endOfFrame: true);
        Settle();
        Callbacks.DropStopped();
        Mixer.Commit();
    }

    /// <summary>Paints the whole screen; the canvas has <see cref="Screen"/>'s size in pixels.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        var began = Time.Real;
        Ui.LayOut();
        NeedsDrawing = false;
        if (_drawnScene != Scenes.ActiveIndex)
            Guard(this, static stage => stage.Painter.Cache.Rehearse(stage.Screen.Width, stage.Screen.Height, stage.Paint));
        _drawnScene = Scenes.ActiveIndex;
        Paint(canvas);
        Hold.Drawn(Time.Real - began);
        NeedsDrawing |= Painter.EndFrame();
    }

    /// <summary>Asks for a new picture.</summary>
    public void Invalidate() => NeedsDrawing = true;

    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>The first shown node of this name, in the scene and then among the kept nodes.</summary>
    public Node? Find(string name) => FindShown(name, static (node, wanted) => node.Name == wanted);

    /// <summary>The first <typeparamref name="T"/> on a shown node.</summary>
    public T? Find<T>() where T : class => FindShown(0, static (node, _) => node.Get<T>() is not null)?.Get<T>();

    /// <summary>Every <typeparamref name="T"/> on a shown node, in tree order.</summary>
    public List<T> FindAll<T>() where T : class =>
        [.. Scenes.Root.Tree().Concat(Scenes.Kept.Tree()).Where(node => node.IsShown)
            .SelectMany(node => node.Components.OfType<T>())];

    public void Dispose()
    {
        MakeCurrent();
        Scenes.EndAll();
        Microphone.Dispose();
        Web.Dispose();
        Hold.Dispose();
        Painter.Dispose();
    }

    /// <summary>Runs app code; an exception is reported and goes no further.</summary>
    internal void Guard<T>(T target, Action<T> callback) => Guard(target, callback, static (target, call) => call(target));

    internal void Guard<T, TState>(T target, TState state, Action<T, TState> callback)
    {
        try
        {
            callback(target, state);
        }
        catch (Exception error)
        {
            Log.Error($"Unhandled error: {error}");
            UnhandledError?.Invoke(error);
        }
    }

    /// <summary>The scene and any picture held over it, without what is kept across scenes.</summary>
    internal void PaintScene(SKCanvas canvas)
    {
        World.Draw(canvas);
        Ui.Draw(canvas, kept: false);
        Hold.Draw(canvas);
    }

    private void Paint(SKCanvas canvas)
    {
        if (!Hold.IsShown)
        {
            World.Draw(canvas);
            Ui.Draw(canvas);
            return;
        }

        PaintScene(canvas);
        Ui.Draw(canvas, kept: true);
    }

    private void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
    }

    // What was shown during the frame starts now, so that it is never drawn half set up.
    private void Settle()
    {
        Callbacks.StartNew();
        Ui.LayOut();
    }

    private Node? FindShown<TState>(TState state, Func<Node, TState, bool> test) =>
        Scenes.Root.FindShown(state, test) ?? Scenes.Kept.FindShown(state, test);
}
