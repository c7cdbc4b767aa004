/*
 * Runs the menu against a test portal, so that an outcome can be checked both in the app's shared
 * instances and in the requests the portal received. The portal is created first, since its Serve
 * method supplies the options for the app, and it is disposed of last. The developers' tools
 * depend on the account's email being the test mode word.
 */
using Harklet.Portal;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>What the main menu asks of the portal: the login control and the developers' tools.</summary>
public sealed class MenuPortalTests : IDisposable
{
    private readonly TestPortal _portal = new();
    private readonly HeadlessApp _app;

    public MenuPortalTests() => _app = new HeadlessApp(_portal.Serve());

    private MainMenuUIController Menu => _app.Find<MainMenuUIController>();

    public void Dispose()
    {
        _app.Dispose();
        _portal.Dispose();
    }

    [Fact]
    public void The_login_control_logs_in_and_then_out()
    {
        PressLoginControl("T_MAIN_106", Menu.LoginIcon);
        Assert.NotNull(LoginAuthentication.Instance.loginCard);
        _app.LogIn(_portal);
        Assert.NotEmpty(PlayerCollection.instance.OnlinePlayers);

        PressLoginControl("T_MAIN_107", Menu.LogoutIcon);
        Assert.Equal((false, Translator.Text("T_MAIN_108")), (LoginAuthentication.IsLoggedIn(), _app.CardMessage));
        Assert.Empty(PlayerCollection.instance.OnlinePlayers);
        _app.ClickCardButton("T_COMMON_1");
        // Pressing once more proves that label and icon have returned to the login state.
        PressLoginControl("T_MAIN_106", Menu.LoginIcon);
    }

    [Fact]
    public void The_test_mode_word_brings_up_the_developers_tools()
    {
        Assert.False(_app.IsShown("Create Underage Player"));
        var installation = Account.Instance.installationID;
        // The menu is not reopened here, so the tools must appear in the scene that is already
        // running.
        Account.Instance.email = "QUIRKFLX";

        _app.Click("Create Underage Player");
        _app.Click("DELETE ACCOUNT DATA");
        _app.Run(1);

        // The player created before the deletion is still on the device, while the installation
        // has a new identifier.
        Assert.Equal(2024, Assert.Single(PlayerCollection.instance.OnDeviceplayers).d_DOBYear);
        Assert.NotEqual(installation, Account.Instance.installationID);
        Assert.Equal("MainMenu", _app.SceneName);
    }

    [Theory]
    [InlineData("Fail Result", "fail")]
    [InlineData("Borderline Result", "inconclusive")]
    [InlineData("Pass Result", "pass")]
    public void A_generated_session_gets_the_result_on_its_button(string button, string evaluation)
    {
        EnterTestMode();
        _app.Click(button);
        _app.AwaitScene("DataPrepare", 1);
        _app.Click("Button Proceed");
        // The evaluation is read through Load, so the test first waits for the session to be
        // marked as sent.
        _app.RunUntil(() => Session.Instance.backEndSent == 1, 5);

        Assert.Equal(evaluation, SessionCollection.Load().sessions.Single().evaluation);
    }

    [Theory]
    [InlineData("Add player", "add-player", "portal/players/api/add")]
    [InlineData("List players", "get-player", "portal/players/api/list")]
    [InlineData("Full list", "get-full-list", "portal/players/api/full")]
    [InlineData("Check token", "checkToken", "access/api/test-auth/")]
    public void A_developer_request_files_its_outcome_under_its_key(string button, string key, string path)
    {
        _app.LogIn(_portal);
        EnterTestMode();
        // The token check files its answer with the login's connector, the three player requests
        // with the account's.
        var connector = key == "checkToken" ? LoginAuthentication.Instance.connector : Account.Instance.connector;
        _app.Click(button);
        _app.Run(1);

        Assert.Equal((path, HKConnector.Success), (_portal.Requests.Last(), connector.webRequests[key].responseCode));
    }

    private void EnterTestMode()
    {
        Account.Instance.email = AppOptions.Current.TestModeWord;
        _app.Open("MainMenu");
    }

    /// <summary>
    /// Label and icon are those expected before the press. The wait at the end lets the settings
    /// panel settle, so that a following call can click Settings again.
    /// </summary>
    private void PressLoginControl(string labelKey, Picture icon)
    {
        _app.Click("Settings");
        var control = Menu.LoginButton.Node;
        Assert.Equal(Translator.Text(labelKey), control.RequireInChildren<Label>().Text);
        Assert.Same(icon, control.RequireInChildren<Image>().Picture);
        _app.Click(control);
        _app.RunUntil(() => !Menu.settings.isTransitioning);
    }
}
