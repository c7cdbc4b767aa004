/*
 * Plays whole screenings against a local portal and checks what is stored on the device and what
 * is sent. The portal is stopped and started within a test to tell the two apart: what appears
 * while it is down must come from the device. The app is disposed at the end of each test, before
 * the portal that serves it.
 */
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>From start-up to a result by pointer and keys, through the local portal over HTTP.</summary>
public sealed class WholeRoadTests : IDisposable
{
    private readonly TestPortal _portal = new();

    public void Dispose() => _portal.Dispose();

    /// <summary>
    /// The scene between the games depends on the region's language and on the age: an adult gets a
    /// transition of their own.
    /// </summary>
    [Theory]
    [InlineData("AU", 6, "Helicopter_outro_EN_AU")]
    [InlineData("HK", 9, "Helicopter_outro_ZH_YUE")]
    [InlineData("AE", 35, "Adult_Transition")]
    public void A_screening_reaches_its_result_and_both_are_there_after_a_restart(
        string region, int age, string sceneBetweenGames)
    {
        using var app = new HeadlessApp(_portal.Serve(new HeadlessAppOptions { Region = region }));
        app.Screen("Robin", age);

        var shown = app.Find<ResultScreenController>().text_score.Text;
        Assert.Equal(("pass", 1), (Session.Instance.evaluation, _portal.Sessions.Length));
        Assert.Contains(sceneBetweenGames, DynamicSceneLoader.Instance.sceneFlowHistory);
        Assert.DoesNotContain(app.Log.Entries, entry => entry.Level != LogLevel.Info);

        // With the portal down, the restarted app can only show the player and the result from its
        // own storage.
        _portal.Stop();
        using var next = app.Restart();
        var player = Assert.Single(PlayerCollection.instance.OnDeviceplayers);
        Assert.Equal(("Robin", 1, "pass"), (player.d_Name, player.tests, player.lastEvaluation));
        next.Click("Last Session");
        next.Click("Session Row");
        next.AwaitScene("Results");
        Assert.Equal(shown, next.Find<ResultScreenController>().text_score.Text);
    }

    [Fact]
    public void A_class_can_be_screened_offline_on_one_set_up_and_sent_later()
    {
        // Stopped before the app starts, so both screenings run offline from the beginning.
        _portal.Stop();
        using var app = new HeadlessApp(_portal.Serve());
        foreach (var name in (string[])["Ana", "Ben"])
        {
            app.Screen(name, 7);
            app.Click("Button Give Up");
        }

        _portal.Start();
        // Opening a stored session is what sends it, and the row clicked is Ben's, the later one.
        app.Click("Session Row");
        app.RunUntil(() => Session.Instance.backEndSent == 1);

        // Ana's session was not opened and stays unsent. Ben's reused the calibration made for
        // Ana, hence the true.
        Assert.Equal([("Ana", false, 0), ("Ben", true, 1)], SessionCollection.Load().sessions
            .Select(session => (session.playerData.d_Name, session.calibration.adultSkippedCal, session.backEndSent)));
    }
}
