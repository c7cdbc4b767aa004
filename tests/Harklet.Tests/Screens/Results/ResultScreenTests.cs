/*
 * Tests the result screen against a local portal: posting a session, storing the answer, retrying,
 * updating, mailing, drawing the scores and leaving. The constructor builds one finished session,
 * and Open makes it current and loads the scene, which is what triggers the post. Canned answers
 * must therefore be set before Open, and a second Open in a test shows what the first left behind.
 * Checks compare the session in memory, the copy that Stored reads back, the screen's labels and
 * the portal's list of requests.
 */
using Harklet.Look;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class ResultScreenTests : IDisposable
{
    private const string ResultPath = "results/api/getresult/";
    private const string EmailPath = "results/api/emailresult/";

    private readonly TestPortal _portal = new();
    private readonly HeadlessApp _app;
    private readonly Session _session;

    /// <summary>
    /// The portal must be serving first, since the app is built on what Serve returns. The player
    /// joins the device collection so that the result can be recorded on it as well. Its name holds
    /// tags and a # on purpose: report texts use # for a line break, and the name must come through
    /// unchanged.
    /// </summary>
    public ResultScreenTests()
    {
        _app = new HeadlessApp(_portal.Serve());
        _session = Session.Instance;
        _session.dummyPopulate(-40, 20);
        _session.playerData.d_Name = "<b>Al</b> #1";
        PlayerCollection.instance.OnDeviceplayers.Add(_session.playerData);
        _session.testEnd();
    }

    /// <summary>
    /// Found anew on each use, so after another Open it is the controller of the scene now loaded.
    /// </summary>
    private ResultScreenController Screen => _app.Find<ResultScreenController>();

    /// <summary>
    /// Reads from storage rather than memory, so it proves that a save took place. Single also
    /// fails if the session was stored twice or not at all.
    /// </summary>
    private static Session Stored => SessionCollection.Load().sessions.Single();

    public void Dispose()
    {
        _app.Dispose();
        _portal.Dispose();
    }

    [Fact]
    public void A_first_post_is_stored_and_shown_and_is_not_posted_again()
    {
        Open();
        // The id on the screen must equal the stored one, so the expected value is read from the
        // label.
        Assert.Equal((1, "pass", Screen.text_id.Text), (Stored.backEndSent, Stored.evaluation, Stored.cloudID));
        var player = PlayerCollection.Load().OnDeviceplayers.Single();
        Assert.Equal(("pass", 1), (player.lastEvaluation, player.tests));
        Assert.Contains("<b>Al</b> #1 scored", Screen.text_result.PlainText);
        Assert.Equal(Translator.Text("T_RESULTS_25"), Screen.StatusMessage);

        Open();
        // Counts every path under results/, so the second Open may not send an update or a mail
        // either.
        Assert.Single(_portal.Requests, path => path.StartsWith("results/", StringComparison.Ordinal));
        Assert.Equal(Translator.Text("T_RESULTS_21"), Screen.StatusMessage);
    }

    [Fact]
    public void With_the_portal_down_the_session_waits_and_a_retry_gets_its_result()
    {
        _portal.Stop();
        Open();
        Assert.StartsWith(Translator.Text("T_RESULTS_12"), Screen.text_ConnectionAdvice.Text);
        Assert.Equal(0, _session.backEndSent);

        // The retry happens on the screen already open, without another Open, and must send the
        // same waiting session.
        _portal.Start();
        _app.Click("Button Retry");
        _app.Run(1);
        Assert.Equal((1, false), (Stored.backEndSent, Screen.connectionScreen.IsShown));
    }

    [Theory]
    [InlineData(500, """{"sessionID": "1"}""")]
    [InlineData(200, "<html>Welcome to the hotel</html>")]
    [InlineData(200, "")]
    [InlineData(200, "[]")]
    [InlineData(200, """{"evaluation": "pass", "V_metric": 80}""")]
    public void An_answer_that_cannot_be_used_leaves_the_session_unsent(int status, string body)
    {
        // The cases cover a failing status, a page that is not JSON, an empty body, JSON that is
        // not an object, and an object without sessionID. The last holds a good evaluation and
        // score and is refused all the same.
        _portal.Answer(ResultPath, status, body);
        Open();

        // A different advice from the one for a portal that cannot be reached, which is
        // T_RESULTS_12.
        Assert.StartsWith(Translator.Text("T_RESULTS_15"), Screen.text_ConnectionAdvice.Text);
        Assert.Equal((0, "undetermined"), (_session.backEndSent, _session.evaluation));
        _app.Click("Button Give Up");
        _app.AwaitScene(SceneNames.MainMenu);
    }

    // What cannot be read is logged and takes its default; the rest of the answer is stored as it stands.
    [Theory]
    [InlineData(""" "evaluation": "pass" """, "pass", 0, 0, 0, "missing key: V_metric")]
    [InlineData(""" "evaluation": "pass", "V_metric": 1e400 """, "pass", 0, 0, 0, "key -V_metric- with value -")]
    [InlineData(""" "evaluation": "pass", "V_metric": 80, "tin_score": 1e39 """, "pass", 80, 0, 0, "key -tin_score-")]
    [InlineData(""" "evaluation": "pass", "V_metric": "1,5" """, "pass", 0, 0, 0, "key -V_metric-")]
    [InlineData(""" "evaluation": "pass", "V_metric": 80, "tin_score": "NaN" """, "pass", 80, 0, 0, "key -tin_score-")]
    [InlineData(""" "evaluation": "pass", "V_metric": 80, "tin_score": [] """, "pass", 80, 0, 0, "key -tin_score-")]
    [InlineData(""" "evaluation": "splendid", "V_metric": 500 """, "splendid", 500, 0, 0, "missing key: tin_score")]
    [InlineData(""" "evaluation": "PASS", "V_metric": 1001, "siq_score": -1e30 """, "PASS", 1001, 0, -1e30f, "missing key: tin_score")]
    public void An_answer_is_stored_with_defaults_for_what_it_lacks_or_cannot_give(
        string members, string evaluation, float overall, float tone, float quiet, string logged)
    {
        // With two dollar signs, only double braces are filled in and single ones stay JSON. 1e39
        // is beyond the float range of about 3.4e38 and reads as 0, while -1e30 fits and is kept.
        // An unknown evaluation and overall scores of 500 or 1001 are stored unchanged.
        _portal.Answer(ResultPath, 200, $$"""{"sessionID": "1", {{members}}}""");
        Open();

        Assert.Equal((1, "1", evaluation, overall, tone, quiet),
            (Stored.backEndSent, Stored.cloudID, Stored.evaluation, Stored.V_metric, Stored.tinScore, Stored.siqScore));
        Assert.False(Screen.connectionScreen.IsShown);
        Assert.Contains(_app.Log.Lines, line => line.StartsWith(logged, StringComparison.Ordinal));

        // Even with normal answers back, the session is not posted again: an answer with gaps
        // still counts as received.
        _portal.AnswerNormally();
        Open();
        Assert.Single(_portal.Requests, path => path == ResultPath);
    }

    [Fact]
    public void Values_of_the_wrong_kind_read_as_defaults_and_no_final_report_means_one_slide()
    {
        // sessionID is present but a number, so the answer is accepted and the id reads as empty.
        // "tRUE" is true whatever its case, "perhaps" is false, and a null or missing score is 0.
        _portal.Answer(ResultPath, 200, """
            {"sessionID": 7, "evaluation": "pass", "V_metric": 72.5, "siq_score": null,
             "siq_valid": "tRUE", "tin_valid": "perhaps", "report_main": 3, "result_text": "Well#done *player*"}
            """);
        Open();

        Assert.Equal(("", 0, 0, 0, true, false),
            (_session.cloudID, _session.siqScore, _session.tinScore, _session.sinScore, _session.siqValid, _session.tinValid));
        // The # from the portal becomes a line break while the one in the player's name stays, so
        // the name must not go through that replacement. 72.5 is shown as 72.
        Assert.Equal(("Well\ndone <b>Al</b> #1", "Overall score 72"), (Screen.text_result.PlainText, Screen.text_score.Text));
        // One click leaves the screen here; with a final report it takes two.
        _app.Click("Button Forward");
        _app.AwaitScene(SceneNames.ShareScreen, 1);
    }

    [Theory]
    [InlineData("result_text", "")]
    [InlineData("report_main", "Goodbye")]
    public void A_text_far_longer_than_a_report_is_stored_whole_and_shown_cut(string key, string final)
    {
        // 20 characters repeated 65,536 times make 1,310,720, far above the limit for shown text.
        var text = string.Concat(Enumerable.Repeat("Well done *player*.#", 1 << 16));
        _portal.Answer(ResultPath, 200, $$"""
            {"sessionID": "1", "evaluation": "pass", "V_metric": 80, "{{key}}": "{{text}}", "report_final": "{{final}}"}
            """);
        Open();

        // The stored text keeps its *player* and # marks; they are replaced only for display.
        Assert.Equal(text, key == "result_text" ? Stored.resultText : Stored.reportMain);
        var shown = Screen.text_result.PlainText;
        Assert.StartsWith("Well done <b>Al</b> #1.\nWell done", shown);
        Assert.EndsWith("…", shown);
        // The one character above the limit is the ellipsis.
        Assert.InRange(shown.Length, 1000, ResultScreenController.LongestShownText + 1);
    }

    [Fact]
    public void An_edited_session_goes_as_an_update_and_keeps_its_id()
    {
        Open();
        // Kept before the edit, to show that the update's answer leaves the id as it was.
        var id = _session.cloudID;
        _session.invalidate();
        Open();

        Assert.Contains("results/api/updateresult/", _portal.Requests);
        Assert.Equal((false, id), (Stored.invalidated, Stored.cloudID));
    }

    [Theory]
    [InlineData(200, "T_RESULTS_26", 1)]
    [InlineData(503, "T_RESULTS_27", 0)]
    public void A_typed_address_is_mailed_only_if_the_portal_says_so(int status, string message, int sent)
    {
        // Only the mail path gets this status; the result itself is still posted and stored
        // normally.
        _portal.Answer(EmailPath, status);
        Open();
        _app.Click("Button Email");
        _app.Click("Email Address");
        _app.Type("al@family.example");
        _app.Click("Button Resend");
        _app.Run(1);

        Assert.Equal((Translator.Text(message), sent), (Screen.StatusMessage, Stored.emailSent));
        // The typed address must reach the package that is sent, whether or not the portal then
        // accepts the mail.
        Assert.Contains("al@family.example", Json.Write(Screen.packager.sessionPackage));
    }

    [Fact]
    public void A_refused_address_keeps_the_dialog_open_with_the_status_until_it_is_corrected()
    {
        // The player has no address, so the status line already says the address was refused.
        Open();
        Assert.Equal(Translator.Text("T_RESULTS_25"), Screen.StatusMessage);
        _app.Click("Button Email");
        _app.Run(0.1);
        Assert.True(Screen.emailStatusPanel.IsActive);
        // The reason on the status line behind must not be repeated in the dialog before anything
        // has been submitted there.
        Assert.DoesNotContain(DialogTexts(), text => text == Translator.Text("T_RESULTS_25"));

        _app.Click("Email Address");
        // Has no @, so it is refused. Enter submits it just as the button does.
        _app.Type("EmailAddress");
        _app.PressKey(Key.Enter);
        _app.Run(1);

        Assert.True(_app.IsShown("Email Dialog"));
        Assert.True(_app.CanReach(_app.Find("Email Address")));
        Assert.Equal(Translator.Text("T_RESULTS_25"), Screen.StatusMessage);
        Assert.Contains(DialogTexts(), text => text == Translator.Text("T_RESULTS_25"));
        // The refusal is made in the app; no mail request may go out for it.
        Assert.DoesNotContain(EmailPath, _portal.Requests);

        _app.Retype("Email Address", "al@family.example");
        _app.Click("Button Resend");
        _app.Run(1);

        Assert.False(_app.IsShown("Email Dialog"));
        Assert.Contains(EmailPath, _portal.Requests);

        // Opened again, it starts without the old reason, and the status line stays.
        _app.Click("Button Email");
        _app.Run(0.1);
        Assert.True(Screen.emailStatusPanel.IsActive);
        Assert.DoesNotContain(DialogTexts(), text => text == Translator.Text("T_RESULTS_25") || text == Screen.StatusMessage);
    }

    /// <summary>
    /// Takes only labels that are shown, so a text left in a hidden label does not count. The query
    /// runs when an assertion reads it and so sees the dialog as it is then.
    /// </summary>
    private IEnumerable<string> DialogTexts() => _app.Find("Email Dialog").GetAllInChildren<Label>()
        .Where(label => label.Node.IsShown).Select(label => label.Text);

    [Fact]
    public void Scores_take_their_colour_and_place_from_the_ranges()
    {
        Open();
        // The values sit on the edges: 70 is still coral and anything above it amber, while 78.4
        // itself is already leaf.
        float[] scores = [70, 70.01f, 78.39f, 78.4f];
        Assert.Equal([Theme.Coral, Theme.Amber, Theme.Amber, Theme.Leaf],
            scores.Select(score => Screen.colorFromScore(score, true)));
        // A score marked as not valid is slate, however high it is.
        Assert.Equal(Theme.Slate, Screen.colorFromScore(100, false));

        // The shown number is held between 5 and 145, and halves round to the even neighbour. The
        // arrow stands at twice the shown number, so 72.5 gives 72 at 144, and 73.5 gives 74 at
        // 148.
        foreach (var (score, shown) in ((float, int)[])[(-99, 5), (150, 145), (72.5f, 72), (73.5f, 74)])
        {
            Screen.positionAndColorScoreArrow(Screen.tin_arrow, score, true, 0, 290);
            Assert.Equal((2f * shown, $"{shown}"),
                (Screen.tin_arrow.LocalPosition.X, Screen.tin_arrow.RequireInChildren<Label>().Text));
        }
    }

    [Fact]
    public void Only_the_first_exit_of_a_run_passes_the_share_screen()
    {
        // Both rounds run in the same app, so the second finds the share screen already visited
        // and goes to the menu.
        foreach (var next in (string[])[SceneNames.ShareScreen, SceneNames.MainMenu])
        {
            Open();
            // Only turns to the second slide, where the lines are drawn; the next click leaves.
            _app.Click("Button Forward");
            _app.Run(0.3);
            Assert.Equal([23, 24, 23, 24], _app.Stage.FindAll<LineRenderer>().Select(line => line.PointCount));
            _app.Click("Button Forward");
            _app.AwaitScene(next, 1);
        }
    }

    [Fact]
    public void The_share_screen_hands_out_the_store_link_and_the_feedback_page()
    {
        _app.Open(SceneNames.ShareScreen);
        _app.Click("Button Feedback");
        _app.Click("Button Share");

        // Only the feedback page is opened; sharing copies its link to the clipboard and says so
        // on a card.
        Assert.Equal(["https://harklet.example/contact/?fromApp=true"], _app.Desktop.OpenedAddresses);
        Assert.Equal("https://store.example/apps/details?id=example.harklet", _app.Desktop.Clipboard);
        Assert.Equal(Translator.Text("T_SHARE_COPIED"), _app.CardMessage);
    }

    /// <summary>
    /// Puts the test's session back as the current one before the scene loads, since leaving the
    /// screen may have changed it. The run afterwards gives the post time to be answered.
    /// </summary>
    private void Open()
    {
        Session.setInstance(_session);
        _app.Open(SceneNames.Results);
        _app.Run(1);
    }
}
