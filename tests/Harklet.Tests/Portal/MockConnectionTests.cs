/*
 * Checks MockConnection, a connector that gives canned answers after a wait, first on its own and
 * then behind the login service and Account. The constructor shows it on a node of the app and
 * calls setup before a test uses it. A test picks the answer with setupResponse, starts a routine
 * on the mock and runs the app's time forward until the outcome is in webRequests or in the
 * service under test.
 */
using Harklet.Portal;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class MockConnectionTests : IDisposable
{
    private readonly TestPortal _portal = new();
    private readonly HeadlessApp _app;
    private readonly MockConnection _mock;

    public MockConnectionTests()
    {
        _app = new HeadlessApp(_portal.Serve());
        _mock = _app.Show(new Node("Double", new MockConnection())).Require<MockConnection>();
        _mock.setup();
    }

    public void Dispose()
    {
        _app.Dispose();
        _portal.Dispose();
    }

    [Fact]
    public void A_request_gets_the_canned_answer_after_its_time_and_stays_in_the_table_unsent()
    {
        _mock.setupResponse(() => _mock.mockResultMessage("pass", isGraphsValue: false), 200);
        _mock.prepareField("data", "{}");
        _mock.StartRoutine(_mock.POST("results/api/getresult/", "result"));
        _app.Run(0.25);
        // The answer is already chosen, but a caller must see Pending until the wait is over.
        Assert.Equal(HKConnector.Pending, _mock.webRequests["result"].responseCode);

        _app.Run(10);

        var answer = Json.ParseObject(_mock.webRequests["result"].message)!;
        Assert.Equal(200, _mock.webRequests["result"].responseCode);
        Assert.Equal(("pass", "False"), (answer["evaluation"], answer["tin_valid"]));
        Assert.Single(_mock.tempFormData);
        Assert.DoesNotContain("results/api/getresult/", _portal.Requests);
    }

    [Fact]
    public void A_limit_shorter_than_the_wait_times_out()
    {
        _mock.setupResponse(_mock.mockTokenMessage, 200);
        // The mock's wait is longer than 0.25, as the test above shows, so a limit of 0.1 runs out
        // first and the prepared 200 must not appear.
        _mock.StartRoutine(_mock.GET("anything", "hurried", timeout: 0.1f));
        _app.Run(1);

        var outcome = _mock.webRequests["hurried"];
        Assert.Equal((HKConnector.NoConnection, HKConnector.TimedOutMessage), (outcome.responseCode, outcome.message));
    }

    [Fact]
    public void The_login_service_understands_the_canned_organisations_and_players()
    {
        var login = LoginAuthentication.Instance;
        login.connector = _mock;

        _mock.setupResponse(_mock.mockGetOrgRes, 200);
        // The callback runs when the organisations are in and SelectedId is known. It prepares the
        // players that the next call receives, so the two calls cannot change places.
        Finish(login.getOrganisations(() => _mock.mockGetPlayers(OrganisationCollection.SelectedId)));
        Finish(login.getPlayers());

        Assert.Equal(
            ["SUPERVISOR", "OBSERVER", "OWNER"],
            OrganisationCollection.instance.Organisations.Select(organisation => organisation.role.ToString()));
        Assert.Equal(
            [(1, "yes", "no", "undefined"), (1, "yes", "no", "undefined")],
            Account.Instance.OnlinePlayers.Select(p => (p.organisationId, p.d_esl, p.hearingIssueIndication, p.speechIssues)));
    }

    [Theory]
    [InlineData("FJ", "FJ")]
    [InlineData("svpn", "AU")]
    [InlineData("reserr", "AU")]
    [InlineData("unlisted", "BR")]
    public void The_region_check_understands_the_canned_locations(string code, string region)
    {
        _mock.setupResponse(() => _mock.mockIPStackMessage("br"), 200);
        // For a code the mock knows, this call replaces the "br" answer set above. An unlisted
        // code leaves that answer in place, which is why its row expects BR.
        _mock.mockIPStackMessage(code);
        Account.Instance.connector = _mock;

        Finish(Account.Instance.checkIPForRegion());

        Assert.Equal(region, Account.Instance.appLocale);
    }

    /// <summary>
    /// Runs the steps on the mock and returns only when they are done, so a test can read the
    /// result on its next line.
    /// </summary>
    private void Finish(IEnumerator<Wait> steps)
    {
        var routine = _mock.StartRoutine(steps);
        _app.RunUntil(() => routine.IsDone);
    }
}
