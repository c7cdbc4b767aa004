/*
 * Checks what the account keeps from run to run and what it takes from the portal: the region with
 * its language, the shared address and the list of online players. ScriptedHost plays the portal,
 * with a set status and body for a path and a record of the addresses asked for. A later run is
 * either a Restart, which goes on with the same data files, or scene 0 loaded again in the running
 * app. Singletons such as Account.Instance may be replaced by that, so the tests fetch them anew.
 */
using Harklet.HearingTests;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class AccountTests
{
    [Fact]
    public void A_fresh_installation_starts_empty_and_later_runs_remember_it()
    {
        using var app = new HeadlessApp();
        var first = Account.Instance;
        Assert.Equal((0, 36), (first.timesRan, first.installationID.Length));
        Assert.DoesNotContain(["p.dat", "hk.dat", "o.dat"], DataFiles.Current.Exists);
        (first.school, first.supervisorSkippedDecade, first.email) = ("Wattle Park", true, "a@example.org");
        // The e-mail address is set as well but must not outlast the run: after the restart it is
        // empty, while the school and the skipped decade come back.
        first.save();

        using var next = app.Restart();

        var second = Account.Instance;
        Assert.Equal(
            (1, first.installationID, "Wattle Park", true, ""),
            (second.timesRan, second.installationID, second.school, second.supervisorSkippedDecade, second.email));
    }

    /// <summary>
    /// A well-formed code is taken even where the language is only en, as for FJ. A null, a number,
    /// a body that is not JSON and a status of 500 with a good body all fall back to the device's
    /// HK.
    /// </summary>
    [Theory]
    [InlineData(200, """{"country_code": "SA"}""", "SA", "ar")]
    [InlineData(200, """{"country_code": "FJ"}""", "FJ", "en")]
    [InlineData(200, """{"country_code": null}""", "HK", "zh-HK")]
    [InlineData(200, """{"country_code": 7}""", "HK", "zh-HK")]
    [InlineData(200, "<html>", "HK", "zh-HK")]
    [InlineData(500, """{"country_code": "SA"}""", "HK", "zh-HK")]
    public void The_region_is_the_portals_or_else_the_devices(int status, string body, string region, string language)
    {
        using var app = new ScriptedHost().Answer("access/api/region/", body, status).StartApp(region: "HK");

        Assert.Equal((region, language), (Account.Instance.appLocale, app.Stage.Ui.Language));
    }

    [Fact]
    public void The_shared_address_follows_the_region_when_a_connector_wakes_unless_one_is_configured()
    {
        var web = new ScriptedHost();
        using var app = web.StartApp();
        Assert.Contains("https://us.portal.harklet.invalid/access/api/region/", web.Asked);

        // The address is static and set when a connector wakes, so it takes a new connector to
        // move it from the first region asked to the account's own.
        app.Show(new Node("Later", new HKConnector()));
        Assert.Equal("https://au.portal.harklet.invalid/", HKConnector.baseURL);

        // A configured address wins over the region. It gains a closing slash, "clinic" becoming
        // "clinic/", so that paths can be put straight after it.
        AppOptions.Current = new() { PortalAddress = new Uri("https://portal.example/clinic") };
        app.Show(new Node("Later still", new HKConnector()));
        Assert.Equal("https://portal.example/clinic/", HKConnector.baseURL);
    }

    [Fact]
    public void Starting_up_again_keeps_the_records_the_country_and_the_one_reminder()
    {
        var web = new ScriptedHost().Answer("access/api/region/", """{"country_code": "MX"}""");
        using var app = web.StartApp();
        StorageTroubleTests.Obstruct("hk.dat");
        DummySession.End(Session.Instance);
        // From here on the portal fails, so the MX expected after the second start-up must come
        // from what the app already had.
        web.Answer("access/api/region/", "", 503);

        DynamicSceneLoader.Instance.LoadScene(0);
        app.AwaitScene(SceneNames.MainMenu);

        Assert.Equal("MX", Account.Instance.appLocale);
        // The ended session stays as the only record, while the start-up provides a different one
        // as the current session.
        Assert.NotSame(Session.Instance, Assert.Single(SessionCollection.instance.sessions));
        Assert.Single(NotificationController.Instance.manager.Pending);
    }

    /// <summary>
    /// A new player goes online and onto the list only with a 200. An edited one counts as online
    /// whatever the answer, and is not listed again, hence 0 even after a 200.
    /// </summary>
    [Theory]
    [InlineData(false, 200, true, 1)]
    [InlineData(false, 500, false, 0)]
    [InlineData(true, 200, true, 0)]
    [InlineData(true, 500, true, 0)]
    public void Only_an_accepted_new_player_joins_the_online_list(bool isEdit, int status, bool isOnline, int listed)
    {
        using var app = new ScriptedHost().Answer("portal/players/api/save", "", status).StartApp();
        var (account, player) = (Account.Instance, Player.dummyPlayer());

        account.SavePlayer(player, "save-player", isEdit);
        // SavePlayer only starts the request; the answer comes in while the app runs, and is then
        // found under the name given to the call.
        app.Run(0.1);

        Assert.Equal(status, account.connector.webRequests["save-player"].responseCode);
        Assert.Equal((isOnline, listed), (player.isOnCloud(), account.OnlinePlayers.Count));
        Assert.Equal(Translator.Text(isEdit ? "T_UMS_1" : "T_UMS_2"), app.CardMessage);
    }
}
