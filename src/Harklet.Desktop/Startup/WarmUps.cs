using System.Globalization;
using System.Security.Cryptography;
using Harklet.Core;
using Harklet.Look;

namespace Harklet.Desktop;

/// <summary>
/// Much of a launch goes on loading libraries at their first use. This uses the slowest of them on other threads while
/// the window opens. A failure is left to the first real use, which reports it.
/// </summary>
/// <remarks>
/// Disposing it stops the warm-ups from beginning, cancels those that can be and waits for the rest: a native library's
/// clean-up at exit frees what a thread still drawing or opening a font is using, and the process then dies on a segfault.
/// </remarks>
public sealed class WarmUps : IDisposable
{
    // The portal is on loopback and answers in a tenth of a second; one that takes longer warms nothing worth waiting for.
    private static readonly TimeSpan RequestTimeOut = TimeSpan.FromSeconds(2);

    private readonly Lock _gate = new();
    private readonly List<Task> _begun = [];
    private readonly CancellationTokenSource _ending = new();
    private readonly TimeSpan _patience;
    private bool _finished;

    /// <param name="patience">How long the end waits for those under way.</param>
    public WarmUps(TimeSpan patience) => _patience = patience;

    /// <summary>Where a finish that runs out of time is told; until it is set, the terminal.</summary>
    public ILog? Log { get; set; }

    /// <summary>Starts the threads from another, so that the main thread can turn to the display at once.</summary>
    public void Begin() => Apart(() =>
    {
        Apart(Text);
        Apart(Culture);
        Apart(Storage);
        FirstPicture();
    });

    /// <summary>
    /// Parses every picture ahead of the scenes that show them. Begun before the main menu, this slowed it down:
    /// the menu parses the few that it shows itself, side by side.
    /// </summary>
    public void Pictures() => Apart(() => new AssetLibrary(AssetLibrary.Locate()).PreparePictures(_ending.Token));

    /// <summary>
    /// The first request costs both ends a tenth of a second, in code that runs for the first time. Asked here, for the
    /// region that the app asks for first, that goes by while the window opens, not while the start-up scene waits.
    /// </summary>
    public void Portal(Uri address) => Apart(() =>
    {
        using var client = new HttpClient(new SameOriginRedirects(useProxy: false)) { Timeout = RequestTimeOut };
        client.GetAsync(new Uri(address, "access/api/region/"), _ending.Token).GetAwaiter().GetResult().Dispose();
    });

    /// <summary>Cancels the warm-ups and waits for them; once only.</summary>
    /// <returns>Whether all of them were over in time.</returns>
    public bool Finish()
    {
        Task[] begun;
        lock (_gate)
        {
            if (_finished)
                return true;
            _finished = true;
            _ending.Cancel();
            begun = [.. _begun];
        }

        var over = Task.WhenAll(begun).ContinueWith(static _ => { }, TaskScheduler.Default).Wait(_patience);
        if (!over)
        {
            var line = $"Warm-ups were still running {_patience.TotalSeconds:0.#} s after the end was asked for.";
            if (Log is { } log)
                log.Write(LogLevel.Warning, line);
            else
                Console.Error.WriteLine($"harklet: {line}");
        }

        return over;
    }

    // What is still running may yet read the token.
    public void Dispose()
    {
        if (Finish())
            _ending.Dispose();
    }

    // Not on the pool, whose few threads the portal and the first requests need.
    internal void Apart(Action work)
    {
        lock (_gate)
        {
            if (!_finished)
                _begun.Add(Task.Factory.StartNew(work, _ending.Token, TaskCreationOptions.LongRunning, TaskScheduler.Default));
        }
    }

    // The user's culture is read at its first use, with the libraries that know about it.
    private static void Culture() => SystemLanguage.Of(CultureInfo.CurrentCulture);

    private static void Text()
    {
        foreach (var face in Enum.GetValues<Face>())
        {
            foreach (var bold in (bool[])[true, false])
            {
                var style = new TextStyle(Size: 16, face, bold, Typography: Theme.Typography);
                TextLayout.Create(StyledText.Plain(AppInfo.Name), style);
            }
        }
    }

    // The first picture costs most, in setting up the parser or Skia; the app's icon is also the start-up scene's.
    private static void FirstPicture() => new AssetLibrary(AssetLibrary.Locate()).Picture(DesktopHost.Icon).Prepare();

    private static void Storage()
    {
        Json.Write(Json.Parse("""{"list": ["text", 1, 0.5, true]}"""));
        // The text table is the largest document that the start-up scene reads. A new installation also stores it whole,
        // as one text, and the first escaping of that much costs the main thread more than the parsing.
        var table = File.ReadAllText(Path.Combine(AssetLibrary.Locate(), "text", "appText2.json"));
        Json.ParseObject(table);
        Json.Write(new Dictionary<string, string> { ["table"] = table });
        using var cipher = new AesGcm(RandomNumberGenerator.GetBytes(32), AesGcm.TagByteSizes.MaxSize);
        var sealedText = new byte[64];
        cipher.Encrypt(new byte[12], sealedText.AsSpan(32), sealedText.AsSpan(0, 32), new byte[AesGcm.TagByteSizes.MaxSize]);
    }
}
