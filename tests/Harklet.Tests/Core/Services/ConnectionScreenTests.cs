/*
 * Checks the card that Account lays over the screens, both as a message with buttons and as a
 * loading cover. Each test starts a headless app, opens the card through Account.Instance, and
 * then clicks, types or takes screenshots as a user would meet it. The regions vary the language
 * of the texts, which matters for how labels wrap and what the loading tab looks like.
 */
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class ConnectionScreenTests
{
    [Theory]
    [InlineData(1, 180)]
    [InlineData(2, 80)]
    [InlineData(3, 60)]
    public void Buttons_keep_their_labels_and_run_their_own_actions(int count, int padding)
    {
        using var app = new HeadlessApp();
        List<int> pressed = [];
        Account.Instance.NoOrgPopup();
        // Each lambda captures its own i, so three buttons clicked in turn must leave 0, 1, 2 in
        // the list. NoOrgPopup ran just before, so nothing of it may remain in the labels, actions
        // or padding.
        Account.Instance.ShowConnectionScreen(
            true, "<b>", "", Enumerable.Range(0, count).Select((string, Action?) (i) => ("T_COMMON_2", () => pressed.Add(i))));
        var card = Account.Instance.connectionScreen;

        for (var i = 0; i < count; i++)
            app.Click($"Button {i}");

        Assert.Equal(Enumerable.Range(0, count), pressed);
        Assert.All(card.buttons, button => Assert.Equal("T_COMMON_2", button.Node.RequireInChildren<Label>().Text));
        Assert.Equal(padding, card.buttonParent.Require<Row>().Padding.Left);
        // With rich text off, the message "<b>" is shown as typed and not taken for markup.
        Assert.False(card.Message.RichText);
    }

    [Fact]
    public void The_cover_takes_the_pointer_only_while_it_is_up()
    {
        using var app = new HeadlessApp();
        var below = new Node("Below", new Button());
        // The screen's canvas has a sorting order of its own, so the cover must win the pointer
        // over a raised canvas and not just over a default one.
        app.Show(new Node("Screen", new Canvas { SortingOrder = 9 }, below));

        Account.Instance.ShowConnectionScreen(Account.STANDARD_MESSAGE.LOADING);
        Assert.False(app.CanReach(below));
        Assert.Null(app.CardMessage);

        Account.Instance.HideConnectionScreen();
        Assert.True(app.CanReach(below));
    }

    [Theory]
    [InlineData("AU")]
    [InlineData("SA")]
    [InlineData("HK")]
    public void The_loading_tab_shows_with_the_rest_of_the_card_and_any_card_hides_it(string region)
    {
        using var app = new HeadlessApp(new() { Region = region });
        var card = Account.Instance.connectionScreen;

        Account.Instance.ShowConnectionScreen(Account.STANDARD_MESSAGE.LOADING);
        app.Step();
        Assert.True(TabIsSeen());

        Account.Instance.ShowNotice("T_UMS_16");
        app.Step();
        Assert.True(card.LoadingText.IsShown);
        Assert.False(TabIsSeen());

        app.Click("Button 0");
        Assert.False(card.LoadingText.IsShown);

        // Compares a frame that has the loading text with one that lacks it, because an active
        // node may still be hidden behind others or drawn off screen. It leaves the text switched
        // on, so call it only where the text is already shown.
        bool TabIsSeen()
        {
            using var with = app.Screenshot();
            card.LoadingText.SetActive(false);
            using var without = app.Screenshot();
            card.LoadingText.SetActive(true);
            return !with.Pixels.SequenceEqual(without.Pixels);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_without_an_action_closes_the_card(bool byKeyboard)
    {
        using var app = new HeadlessApp();
        var field = new Node("Below", new TextField());
        app.Show(new Node("Screen", new Canvas { SortingOrder = 9 }, field));
        Account.Instance.ShowConnectionScreen(true, "Saved.", "", ("OK", null));

        // Both ways must end alike: Tab moves the focus to the card's button and Enter presses it.
        if (byKeyboard)
        {
            app.PressKey(Key.Tab);
            app.PressKey(Key.Enter);
        }
        else
        {
            app.Click("Button 0");
        }

        app.Step();
        Assert.False(Account.Instance.ConnectionScreenIsActive());
        Assert.False(Account.Instance.ShowsLoadingCover);
        Assert.False(Account.Instance.accountUICanvas.TakesInput);

        // The keyboard goes back to the screen.
        app.PressKey(Key.Tab);
        // The text reaches the field only if the closed card has given up the focus, so this
        // catches a card that is hidden but still holds the keyboard.
        app.Type("x");
        Assert.Equal("x", field.Require<TextField>().Text);
    }

    [Theory]
    [InlineData("AU")]
    [InlineData("MX")]
    [InlineData("SA")]
    [InlineData("HK")]
    public void Long_labels_wrap_inside_their_buttons(string region)
    {
        using var app = new HeadlessApp(new() { Region = region });

        Account.Instance.Ask("T_STORAGE_SET_ASIDE", ("T_COMMON_7", null), ("T_LOGIN_38", null), ("T_UMS_1", null));
        app.Step();

        // Three buttons with translated labels share the card; the card may grow with the wrapped
        // lines, but not beyond the height of the canvas.
        var card = Account.Instance.connectionScreen.CardSection;
        Assert.DoesNotContain(card.GetAllInChildren<Label>(), label => label.Overflows);
        Assert.InRange(card.Rect.Size.Y, 100, app.Stage.Screen.CanvasSize.Y);
    }
}
