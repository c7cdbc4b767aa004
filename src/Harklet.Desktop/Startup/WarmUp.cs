using System.Globalization;
using System.Security.Cryptography;
using Harklet.Core;
using Harklet.Look;

namespace Harklet.Desktop;

/// <summary>
/// Much of a launch goes on loading libraries at their first use. This uses the slowest of them on other threads while
/// the window opens. A failure is left to the first real use, which reports it.
/// </summary>
internal static class WarmUp
{
    private static readonly Lock Gate = new();
    private static readonly List<Task> Begun = [];
    private static readonly CancellationTokenSource Ending = new();

    /// <summary>Starts the threads from another, so that the main thread can turn to the display at once.</summary>
    public static void Begin() => Apart(static () =>
    {
        Apart(Text);
        Apart(Culture);
        Apart(Storage);
        Apart(FirstPicture);
        Rehearsal.Run();
    });

    /// <summary>
    /// Parses every picture ahead of the scenes that show them. Begun before the main menu, this slowed it down:
    /// the menu parses the few that it shows itself, side by side.
    /// </summary>
    public static void Pictures() => Apart(static () => new AssetLibrary(AssetLibrary.Locate()).PreparePictures(Ending.Token));

    /// <summary>
    /// The first request costs both ends a tenth of a second, in code that runs for the first time. Asked here, for the
    /// region that the app asks for first, that goes by while the window opens, not while the start-up scene waits.
    /// </summary>
    public static void Portal(Uri address) => Apart(() =>
    {
        using var client = new HttpClient(new SameOriginRedirects(useProxy: false));
        client.GetAsync(new Uri(address, "access/api/region/")).GetAwaiter().GetResult().Dispose();
    });

    /// <summary>
    /// Stops the warm-ups from beginning and waits for those begun, before the process ends: a native library's clean-up
    /// at exit frees what a thread still drawing or opening a font is using, and the process then dies on a segfault.
    /// </summary>
    /// <returns>Whether all of them were over in time.</returns>
    public static bool Finish(TimeSpan patience)
    {
        Task[] begun;
        lock (Gate)
        {
            Ending.Cancel();
            begun = [.. Begun];
        }

        return Task.WhenAll(begun).ContinueWith(static _ => { }, TaskScheduler.Default).Wait(patience);
    }

    // Not on the pool, whose few threads the portal and the first requests need.
    internal static void Apart(Action work)
    {
        lock (Gate)
        {
            if (!Ending.IsCancellationRequested)
                Begun.Add(Task.Factory.StartNew(work, Ending.Token, TaskCreationOptions.LongRunning, TaskScheduler.Default));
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
