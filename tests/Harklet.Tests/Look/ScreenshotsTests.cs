/*
 * Runs the screenshots tool on a fresh temporary folder and checks its exit code, the names of the
 * files it leaves and the size of each picture.
 */
using Harklet.Tools;
using SkiaSharp;

namespace Harklet.Tests;

[Collection(nameof(StandardOutput))]
public sealed class ScreenshotsTests
{
    [Fact]
    public void The_readmes_pictures_are_made_again_from_the_app()
    {
        var folder = Directory.CreateTempSubdirectory("harklet-").FullName;
        try
        {
            Assert.Equal(0, ScreenshotsTool.Run([folder]));

            string[] readmes = ["animal-game.png", "balloon-game.png", "helicopter-game.png", "menu.png", "result.png"];
            // GetFiles promises no order, so the names are sorted, and the expected ones must stay
            // sorted too. A file too many fails as well.
            Assert.Equal(readmes, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            Assert.All(Directory.GetFiles(folder), file =>
            {
                using var picture = SKBitmap.Decode(file);
                Assert.Equal((1280, 720), (picture.Width, picture.Height));
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
