using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Drawing;
using System.Globalization;
using System.Runtime.CompilerServices;
using Harklet.Headless;
using Harklet.Look;

namespace Harklet.Desktop.Tests;

/// <summary>
/// The real host with an empty stage in the app's theme, on a thread of its own. It opens at one pixel to the canvas unit.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ConcurrentQueue<Task> _errands = [];
    private readonly MemoryLog _log = new();
    private readonly Task _running;
    private readonly string _id;
    private DesktopHost? _host;

    /// <summary>Opens it; <paramref name="startEndsAt"/> is the scene that ends the host's start, else the first picture.</summary>
    public RealWindow(GraphicsMode graphics = GraphicsMode.Software, string? startEndsAt = null)
    {
        var options = new ProgramOptions(_folder.Location) { Window = new Size(800, 450), Graphics = graphics };
        _running = Task.Factory.StartNew(
            () => Run(options, startEndsAt), default, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Await(() => Host.PicturesDrawn > 0);
        _id = Child.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Harklet$");
        Xdotool("windowmove --sync {0} 0 0 windowfocus --sync {0}");
    }

    public DesktopHost Host => _host!;

    public Stage Stage => Host.Stage;

    public bool HasStopped => _running.IsCompleted;

    /// <summary>Whether a line of the log begins so. On the host's thread, or once it has stopped.</summary>
    public bool HasLogged(string start) => _log.Lines.Any(line => line.StartsWith(start, StringComparison.Ordinal));

    public IEnumerable<string> LogLines => Ask(() => _log.Lines.ToList());

    /// <summary>What the display really shows there, as 0xRRGGBB.</summary>
    public static int PixelAt(int x, int y)
    {
        var dump = File.ReadAllBytes(Servers.ScreenFile!);
        var (headerSize, rowSize, colours) = (Field(0), Field(12), Field(19));
        return BitConverter.ToInt32(dump, headerSize + 12 * colours + y * rowSize + 4 * x) & 0xFFFFFF;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
    }

    /// <summary>Runs xdotool's commands, in which {0} stands for the window.</summary>
    public void Xdotool(string commands) =>
        Child.Run("xdotool", string.Format(CultureInfo.InvariantCulture, commands, _id).Split(' '));

    /// <summary>The window's property as xprop tells it.</summary>
    public string Property(string name) => Child.Run("xprop", "-id", _id, "-notype", name);

    /// <summary>Runs code within the stage's next frame.</summary>
    public T Ask<T>(Func<T> question)
    {
        Task<T> errand;
        using (ExecutionContext.SuppressFlow())
            errand = new Task<T>(question);
        _errands.Enqueue(errand);
        return Task.WaitAny(errand, _running) == 0
            ? errand.Result
            : throw new InvalidOperationException("The host stopped.", _running.Exception);
    }

    public void Do(Action action) => Ask(() =>
    {
        action();
        return true;
    });

    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "") =>
        Soon.True(() => Ask(condition), description);

    public void Dispose()
    {
        Host.Close();
        _running.Wait();
        _folder.Dispose();
        Assert.DoesNotContain(_log.Entries, entry => entry.Level == LogLevel.Error);
    }

    private void Run(ProgramOptions options, string? startEndsAt)
    {
        using var host = _host = new DesktopHost(options, _log) { StartEndsAt = startEndsAt };
        Theme.Apply(host.Stage);
        new Node("Errands", new ErrandRunner(_errands)).KeepAcrossScenes();
        host.Run();
    }

    private sealed class ErrandRunner(ConcurrentQueue<Task> errands) : Component
    {
        protected override void OnUpdate()
        {
            if (errands.TryDequeue(out var errand))
                errand.RunSynchronously();
        }
    }
}
