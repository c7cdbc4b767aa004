/*
 * Drives a real window from outside and checks what comes out: xdotool sends the input, and the
 * tests read back pixels, the clipboard, log lines and window properties. They change the stage
 * inside window.Do or window.Ask. Input, frames and the display take their own time, so most
 * effects are waited for with window.Await or Soon.True before anything is asserted.
 */
using Harklet.Look;

namespace Harklet.Desktop.Tests;

public sealed class WindowTests
{
    private const string SoundOpened = "Sound plays on";

    [ServerFact]
    public void Clicks_and_typing_reach_the_controls()
    {
        using var window = new RealWindow();
        var clicks = 0;
        var field = window.Ask(() =>
        {
            var button = new Node("Button", Place.Top(50), new Panel(), new Button { Bound = () => clicks++ });
            var box = Kit.Field("Field").With(Place.Centre(400, 40)).Grab(out TextField text);
            window.Stage.Scenes.Root.Add(new Node("Canvas", new Canvas(), button, box));
            return text;
        });

        // Only the left button clicks, and only the top of the window is the button.
        window.Xdotool("mousemove 400 425 click 1 mousemove 400 25 click 3 click 1");
        window.Await(() => clicks > 0 && window.Stage.Desktop.Cursor == CursorShape.Hand);

        window.Xdotool("mousemove 400 225 click 1");
        window.Await(() => window.Stage.Ui.Focus.Current == field);
        window.Xdotool("type Zoe!x");
        // BackSpace takes the x, then Home and Delete take the Z, which leaves "oe!" with the
        // caret at its start. That is why the next text typed lands in front.
        window.Xdotool("key BackSpace Home Delete");
        window.Await(() => field.Text == "oe!");

        window.Xdotool("type --delay 600 听力");
        window.Await(() => field.Text == "听力oe!");

        window.Xdotool("key ctrl+a ctrl+x");
        window.Await(() => field.Text == "");
        // A separate process reads the clipboard, so the cut text must have left the application.
        Assert.Equal("听力oe!", Child.Run("xclip", "-out", "-selection", "clipboard"));
        // Checked last, so that a click wrongly counted from the right button or from below the
        // button has had time to show.
        Assert.Equal(1, clicks);
    }

    [ServerTheory]
    [InlineData(nameof(GraphicsMode.Software), "software")]
    [InlineData(nameof(GraphicsMode.OpenGl), "OpenGL")]
    public void The_picture_reaches_the_display_follows_a_resize_and_is_not_drawn_again_at_rest(string graphics, string renderer)
    {
        const int Red = 0xC9402B, Blue = 0x193A9E;
        using var window = new RealWindow(Enum.Parse<GraphicsMode>(graphics));
        window.Do(() => window.Stage.Scenes.Root.Add(new Node("Canvas", new Canvas(), new Panel { Colour = Colour.FromRgb(Blue) },
            new Node("Top", Place.Top(50), new Panel { Colour = Colour.FromRgb(Red) }))));

        Soon.True(() => RealWindow.PixelAt(790, 45) == Red && RealWindow.PixelAt(790, 55) == Blue);
        Assert.Contains(window.LogLines, line => line.Contains($"drawn with {renderer}"));

        window.Xdotool("windowsize --sync {0} 1600 900");
        // The bar that ended between y 45 and 55 now reaches past 95, so the layout has grown with
        // the window and not merely been given more room.
        Soon.True(() => RealWindow.PixelAt(1590, 95) == Red && RealWindow.PixelAt(1590, 895) == Blue);

        // The first twenty frames let drawing left over from the resize finish. Over the next
        // twenty the frame number goes on, but the count of pictures must not.
        PassFrames();
        var drawn = window.Host.PicturesDrawn;
        PassFrames();
        Assert.Equal(drawn, window.Host.PicturesDrawn);

        void PassFrames()
        {
            var end = window.Ask(() => window.Stage.Time.FrameNumber) + 20;
            window.Await(() => window.Stage.Time.FrameNumber >= end);
        }
    }

    [ServerFact]
    public void The_sound_device_opens_and_the_window_gets_its_icon_once_the_scene_that_ends_the_start_is_on_the_screen()
    {
        using var window = new RealWindow(startEndsAt: "Menu");
        List<string> shown = [];
        window.Do(() =>
        {
            // The sound's state is written down at the moment the scene is shown, so that the
            // order of the two can be checked afterwards.
            window.Host.SceneShown += scene => shown.Add($"{scene}, sound {window.HasLogged(SoundOpened)}");
            window.Stage.Scenes.Register(
                new SceneDefinition("Start", () => new Node("Start", new Canvas(), new Panel())),
                new SceneDefinition("Menu", () => new Node("Menu", new Canvas(), new Panel())));
            window.Stage.Scenes.Load("Start");
        });
        window.Await(() => shown.Count == 1);

        // A start that waits for a slow network outlasts the host's first second of hurried frames.
        Thread.Sleep(2000);
        Assert.False(window.Ask(() => window.HasLogged(SoundOpened)));
        Assert.DoesNotContain("Icon", window.Property("_NET_WM_ICON"), StringComparison.Ordinal);

        window.Do(() => window.Stage.Scenes.Load("Menu"));
        window.Await(() => window.HasLogged(SoundOpened));
        // Menu's entry also says False: the device opens only after that scene has been shown, not
        // while it loads.
        Assert.Equal(["Start, sound False", "Menu, sound False"], window.Ask(() => shown.ToList()));
        Soon.True(() => window.Property("_NET_WM_ICON").Contains("Icon (128 x 128)", StringComparison.Ordinal));
    }

    [ServerFact]
    public void Only_web_addresses_are_opened()
    {
        using var window = new RealWindow();
        // Another scheme, a bare path, a script and something that looks like a command-line
        // option; each must leave one line of refusal in the log.
        string[] addresses = ["file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "--help"];

        window.Do(() => Array.ForEach(addresses, window.Stage.Desktop.OpenAddress));

        Assert.Equal(addresses.Length, window.LogLines.Count(line => line.StartsWith("Refused", StringComparison.Ordinal)));
    }
}
