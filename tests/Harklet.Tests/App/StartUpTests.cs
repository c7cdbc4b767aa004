/*
 * Opens the app without a window at four sizes, takes a screenshot and a step, and checks that the
 * painter's cache then holds a single landscape, which means that one size served both scenes.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class StartUpTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    [InlineData(1366, 768)]
    public void The_landscape_made_while_the_account_loads_is_the_one_the_main_menu_shows(int width, int height)
    {
        using var app = new HeadlessApp(new() { Width = width, Height = height });
        using (app.Screenshot())
            app.Step();

        // Made at another size, it would stand beside the menu's own.
        Assert.Single(app.Stage.Painter.Cache.Keys, key => key.Picture.Name == "landscape");
    }
}
