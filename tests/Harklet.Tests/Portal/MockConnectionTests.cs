using Harklet.Headless;
using Harklet.Portal;

namespace Harklet.Tests;

public sealed class MockConnectionTests : IDisposable
{
    private readonly TestPortal portal = new();
    private readonly HeadlessApp app;
    private readonly MockConnection mock;

    public MockConnectionTests()
    {
        app = new HeadlessApp(portal.Serve());
        mock = app.Show(new Node("Double", new MockConnection())).Require<MockConnection>();
        mock.setup();
    }

    public void Dispose()
    {
        app.Dispose();
        portal.Dispose();
    }

    [Fact]
    public void A_request_gets_the_canned_answer_after_its_time_and_stays_in_the_table_unsent()
    {
        mock.setupResponse(() => mock.mockResultMessage("pass", isGraphsValue: false), 200);
        mock.prepareField("data", "{}");
        mock.StartRoutine(mock.POST("results/api/getresult/", "result"));
        app.Run(0.25);
        Assert.Equal(HKConnector.Pending, mock.webRequests["result"].responseCode);

        app.Run(10);

        var answer = Json.ParseObject(mock.webRequests["result"].message)!;
        Assert.Equal(200, mock.webRequests["result"].responseCode);
        Assert.Equal(("pass", "False"), (answer["evaluation"], answer["tin_valid"]));
        Assert.Single(mock.tempFormData);
        Assert.DoesNotContain("results/api/getresult/", portal.Requests);
    }

    [Fact]
    public void A_limit_shorter_than_the_wait_times_out()
    {
        mock.setupResponse(mock.mockTokenMessage, 200);
        mock.StartRoutine(mock.GET("anything", "hurried", timeout: 0.1f));
        app.Run(1);

        var outcome = mock.webRequests["hurried"];
        Assert.Equal((HKConnector.NoConnection, HKConnector.TimedOutMessage), (outcome.responseCode, outcome.message));
    }

    [Theory]
    [InlineData("FJ", "FJ")]
    [InlineData("svpn", "AU")]
    [InlineData("reserr", "AU")]
    [InlineData("unlisted", "BR")]
    public void The_region_check_understands_the_canned_locations(string code, string region)
    {
        mock.setupResponse(() => mock.mockIPStackMessage("br"), 200);
        mock.mockIPStackMessage(code);
        Account.Instance.connector = mock;

        var check = mock.StartRoutine(Account.Instance.checkIPForRegion());
        app.RunUntil(() => check.IsDone);

        Assert.Equal(region, Account.Instance.appLocale);
    }
}
