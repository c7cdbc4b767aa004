/*
 * Drives the main menu in a headless app by clicks, typed text and short runs of time, then checks
 * what is shown, reachable, focused or logged. xUnit builds a new instance of the class for each
 * test case, so a case starts with its own app, which Dispose closes. Tests that need another
 * region, culture or build type make a local app and must query that one, because Menu and
 * Selections read from the field. Panels need time to move, so a short Run usually stands between
 * a click and the check of its effect.
 */
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class MainMenuTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    /// <summary>
    /// Looked up again on each access, so a test that reopens the scene gets the controller that is
    /// there now.
    /// </summary>
    private MainMenuUIController Menu => _app.Find<MainMenuUIController>();

    /// <summary>
    /// Keeps what follows the first equals sign of a matching log line. The query is lazy and reads
    /// the log as it stands when it is enumerated; a matching line without an equals sign would
    /// throw.
    /// </summary>
    private IEnumerable<string> Selections =>
        _app.Log.Lines.Where(line => line.Contains("UISelection")).Select(line => line.Split('=')[1]);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_session_cannot_start_until_the_disclaimer_is_accepted()
    {
        _app.Click("New");
        _app.Click("Normal Session");
        Assert.False(_app.CanReach(_app.Find("Button Proceed")));

        // Declining must go further than leaving the question open: the button has to vanish,
        // where before it only had to be out of reach.
        _app.Click("Decline Disclaimer");
        _app.Run(0.3);
        Assert.False(_app.IsShown("Button Proceed"));

        _app.Click("Start Session");
        _app.Click("Disclaimer Button");
        _app.Run(0.3);
        Assert.True(_app.CanReach(_app.Find("Button Proceed")));
    }

    [Fact]
    public void The_disclaimer_stands_alone_within_the_page_of_the_new_session()
    {
        _app.Click("Start Session");
        _app.Run(0.3);

        // Both nodes must show together, so the disclaimer may not replace the page that holds it.
        Assert.True(_app.IsShown("Disclaimer") && _app.IsShown("New Session"));
        Assert.Empty(new ScreenInspector(_app.Stage).Flaws(checkTargets: true));
    }

    /// <summary>
    /// A row gives the three flags, the selection events expected in the log and the window left
    /// open. A null section means that no window is open and the title shows instead. With the
    /// trial flag, Home is logged first and Trial Advice after it, and the latter stays open.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "", null)]
    [InlineData(true, true, false, "Past Sessions", "Past Sessions")]
    [InlineData(false, true, false, "Home", "Home")]
    [InlineData(false, true, true, "Home,Trial Advice", "Trial Advice")]
    public void The_menu_reopens_where_the_supervisor_came_from(
        bool review, bool gameEnd, bool trial, string events, string? section)
    {
        (ScreenControl.fromSessionReview, ScreenControl.fromGameEnd, DynamicSceneLoader.trialRun) = (review, gameEnd, trial);
        // The flags are static and the menu acts on them as it opens, so they have to be set
        // before this call.
        _app.Open(SceneNames.MainMenu);

        Assert.Equal(events, string.Join(',', Selections));
        // SingleOrDefault throws when two windows are shown, so this line also rules out a second
        // open window.
        Assert.Equal(section, Menu.windowContainer.Children.SingleOrDefault(node => node.IsShown)?.Name);
        Assert.Equal(section is null, Menu.mainTitle.IsShown);
        Assert.Equal(review, _app.Find("Last Session").RequireInChildren<Image>().Colour == _app.Find<MainBar>().activeColor);
        // The menu has to clear the flags once it has used them, or a later opening would land in
        // the same section again.
        Assert.False(ScreenControl.fromSessionReview || ScreenControl.fromGameEnd || DynamicSceneLoader.trialRun);
    }

    [Theory]
    [InlineData("AU", "en-AU")]
    [InlineData("AE", "ar-AE")]
    public void One_submenu_is_open_at_a_time_and_a_release_beside_the_bar_closes_it(string region, string culture)
    {
        using var app = new HeadlessApp(new() { Region = region, Culture = culture });
        var menu = app.Find<MainMenuUIController>();
        var bar = app.Find<MainBar>();
        var rightToLeft = app.Stage.Ui.RightToLeft;
        // Guards the setup: without a mirrored layout the AE row would merely repeat the
        // left-to-right case.
        Assert.Equal(region == "AE", rightToLeft);

        // The bar stands where reading starts, and its inner edge is the line past which a release closes a panel.
        var bounds = bar.Node.Rect.ScreenBounds;
        var (edge, beside) = rightToLeft ? (bounds.Min.X, 10f) : (bounds.Max.X, app.Stage.Screen.Size.X - 10);
        app.Click("Settings");
        app.Click("Information");
        // A release exactly on the edge still belongs to the bar, so Information must stay open
        // after it.
        app.Click(new Vector2(edge, 20));
        app.Run(0.2);
        Assert.Equal((false, true), (menu.settings.isOpened, menu.info.isOpened));
        Assert.Equal([menu.info.icon], bar.sectionIcons.Where(icon => icon.Colour == bar.activeColor));

        app.Click(new Vector2(beside, 20));
        app.Run(0.2);
        Assert.Equal((false, bar.inactiveColor), (menu.info.isOpened, menu.info.icon.Colour));
        // A closed panel must leave the focus order too, or the keyboard would reach controls that
        // nobody can see.
        Assert.DoesNotContain(app.Stage.Ui.Focus.Controls(), control => control.Node.IsWithin(menu.info.Node));
    }

    /// <summary>
    /// Letter case does not matter, but the trailing space in the second row makes the word wrong,
    /// so the text is not trimmed.
    /// </summary>
    [Theory]
    [InlineData("brightOTTER", SceneNames.Languages)]
    [InlineData("BrightOtter ", SceneNames.MainMenu)]
    public void The_language_scene_needs_the_access_word(string typed, string scene)
    {
        _app.Click("Settings");
        _app.Click("Languages Button");
        _app.Click("Access Word");
        _app.Type(typed);
        _app.PressKey(Key.Enter);
        _app.Step();

        Assert.Equal(scene, _app.SceneName);
    }

    [Theory]
    [InlineData(false, "", SceneNames.MainMenu)]
    [InlineData(false, "brightotter", SceneNames.Diagnostics)]
    [InlineData(true, "", SceneNames.Diagnostics)]
    public void Diagnostics_need_the_access_word_except_in_a_debug_build(bool isDebugBuild, string typed, string scene)
    {
        using var app = _app.Restart(options => options with { App = new() { IsDebugBuild = isDebugBuild } });
        // Opens the curtain directly; the presses that normally bring it up have their own test.
        app.Find<MainMenuUIController>().diagnosticsCurtain.SetActive(true);
        app.Retype("Access Word", typed);
        app.Click("Enter");
        app.Step();

        Assert.Equal(scene, app.SceneName);
    }

    [Fact]
    public void The_eighth_press_on_the_version_asks_for_the_diagnostics_word()
    {
        _app.Click("Information");
        for (var presses = 0; presses < 8; presses++)
        {
            // Checked before each press, so the curtain must still be hidden after the seventh and
            // appear with the eighth.
            Assert.False(Menu.diagnosticsCurtain.IsShown);
            _app.Click("Version");
            _app.Run(0.2);
        }

        Assert.True(Menu.diagnosticsCurtain.IsShown);
    }

    [Fact]
    public void Another_region_changes_the_menus_language_after_a_confirmation()
    {
        _app.Click("Settings");
        _app.Click("Region Button");
        Assert.False(_app.IsShown("Change Region"));

        _app.Click("Region Dropdown");
        _app.Click("Mexico (México)");
        _app.Click("Change Region");
        // Choosing a region and pressing the button only raises the question; the account keeps
        // its region until the confirmation.
        Assert.Equal("AU", Account.Instance.appLocale);
        _app.Click("Confirm Region");
        _app.Step();

        Assert.Equal(("MX", "Versión 1.0.0"), (Menu.txt_appLocale.Text, Menu.txt_versionCode.Text));
    }

    [Theory]
    [InlineData("AU", "en-AU")]
    [InlineData("AE", "ar-AE")]
    public void An_open_drawer_covers_Wrenna_whole_or_leaves_her_whole_in_every_shape_of_window(string region, string culture)
    {
        using var app = new HeadlessApp(new() { Region = region, Culture = culture });
        var menu = app.Find<MainMenuUIController>();
        var wrenna = menu.mainTitle.GetAllInChildren<Image>().Single(image => image.Node.Name == "wrenna-whole").Node;
        List<string> flaws = [];
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1680, 720) })
        {
            app.Stage.Screen.Resize(width, height);
            foreach (var (entry, drawer) in new[] { ("New", menu.newSession), ("Settings", menu.settings), ("Information", menu.info) })
            {
                app.Click(entry);
                app.Run(0.3);
                var (her, its) = (wrenna.Rect.ScreenBounds, drawer.Node.Rect.ScreenBounds);
                // Width shared by the two, zero or less when they stand apart. If she spans 100 to
                // 300 and the drawer 250 to 900, it is 300 - 250 = 50, a quarter of her and so a
                // flaw; at 200 she is covered whole.
                var common = MathF.Min(her.Max.X, its.Max.X) - MathF.Max(her.Min.X, its.Min.X);
                if (Seen(wrenna) > 0 && common > 0 && common < her.Size.X)
                    flaws.Add($"At {width}x{height} the drawer '{drawer.Node.Name}' covers {common / her.Size.X:P0} of Wrenna");
                // A second click on the same entry closes the drawer, and she must be back at full
                // opacity before the next one opens.
                app.Click(entry);
                app.Run(0.3);
                Assert.Equal(1, Seen(wrenna));
            }
        }

        Assert.True(flaws.Count == 0, string.Join('\n', flaws));

        // Multiplies the opacities of the enabled fades from the node up to the root, counting 1
        // where there is none. Two nested fades of 0.5 give 0.25.
        static float Seen(Node node) =>
            (node.GetEnabled<Fade>()?.Opacity ?? 1) * (node.Parent is { } parent ? Seen(parent) : 1);
    }

    [Theory]
    [InlineData("AU", "en-AU", "?")]
    [InlineData("MX", "es-MX", "?")]
    [InlineData("AE", "ar-AE", "؟")]
    [InlineData("CN", "zh-CN", "？")]
    [InlineData("HK", "zh-HK", "？")]
    public void The_region_question_reads_as_one_sentence_that_ends_in_the_languages_own_question_mark(
        string region, string culture, string mark)
    {
        using var app = new HeadlessApp(new() { Region = region, Culture = culture });
        app.Click("Settings");
        app.Click("Region Button");
        // The name of the other region depends on the language, so it is taken from the dropdown
        // by its key.
        var other = app.Find("Region Dropdown").Require<Dropdown>().Options.First(option => option.Key == "GB").Text;
        app.Choose("Region Dropdown", other);
        app.Click("Change Region");

        var question = app.Find<RegionChanger>().confirmText;
        Assert.Contains($"<b>{other}</b>", question.Text, StringComparison.Ordinal);
        Assert.EndsWith(mark, question.PlainText, StringComparison.Ordinal);
        // Catches the traces of a sentence joined from pieces: a line break, doubled space, space
        // before the question mark, or space at either end.
        Assert.DoesNotMatch(@"\n|\s\s|\s[?؟？]|^\s|\s$", question.PlainText);
        Assert.Equal(1, question.LineCount);
    }

    [Fact]
    public void The_user_guide_can_be_skipped_from_its_second_showing_on()
    {
        _app.Click("Read the Guide");
        _app.AwaitScene(SceneNames.Intro);
        Assert.False(_app.IsShown("Button Skip"));
        // Four presses lead through the guide and back to the menu, where the next click expects
        // to find its entry.
        for (var slide = 0; slide < 4; slide++)
        {
            _app.Click("Button Proceed");
            _app.Run(0.3);
        }

        _app.Click("Read the Guide");
        _app.Click("Button Skip");
        _app.AwaitScene(SceneNames.MainMenu);
    }

    [Fact]
    public void Quitting_asks_first()
    {
        _app.Click("Settings");
        _app.Click("Quit");
        Assert.Null(_app.Stage.ExitCode);

        _app.Click("Confirm Quit");
        Assert.Equal(0, _app.Stage.ExitCode);
    }
}
