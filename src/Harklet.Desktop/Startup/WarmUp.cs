using System.Security.Cryptography;
using Harklet.Core;
using Harklet.Look;

namespace Harklet.Desktop;

/// <summary>
/// Most of a launch goes on loading and compiling libraries at their first use. This uses the slowest of them on other
/// threads while the window opens. A failure is left to the first real use, which reports it.
/// </summary>
internal static class WarmUp
{
    public static void Begin()
    {
        Apart(() => new AssetLibrary(AssetLibrary.Locate()).PreparePictures());
        Apart(Text);
        Apart(Storage);
    }

    // Not on the pool, whose few threads the portal and the first requests need.
    private static void Apart(Action work) => Task.Factory.StartNew(
        work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static void Text()
    {
        foreach (var face in Enum.GetValues<Face>())
        {
            foreach (var bold in (bool[])[true, false])
            {
                var style = new TextStyle(Size: 16, face, bold, Typography: Theme.Typography);
                TextLayout.Create(StyledText.Plain(HarkletApp.Name), style);
            }
        }
    }

    private static void Storage()
    {
        Json.Write(Json.Parse("""{"list": ["text", 1, 0.5, true]}"""));
        using var cipher = new AesGcm(RandomNumberGenerator.GetBytes(32), AesGcm.TagByteSizes.MaxSize);
    }
}
