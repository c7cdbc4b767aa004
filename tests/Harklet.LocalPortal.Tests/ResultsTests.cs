/*
 * Follows a posted package to the three places where it shows: the report sent back, the file
 * under the sessions folder, and the last test result in the list of players. xUnit makes a new
 * instance for each test, so the shared field gives each one a fresh portal and folder. Who sends
 * a request depends on the latest LogIn or Carry, since the portal's client keeps the token
 * between calls. The last test uses a portal of its own with small bounds, so that it can fill the
 * store with a few sessions.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Harklet.LocalPortal.Tests;

public sealed class ResultsTests : IDisposable
{
    private readonly RunningPortal _portal = new(RunningPortal.Accounts);

    /// <summary>
    /// xUnit calls this after each test; it stops the server and deletes the folder.
    /// </summary>
    public void Dispose() => _portal.Dispose();

    [Fact]
    public async Task A_session_keeps_its_id_and_one_file_whatever_it_calls_itself()
    {
        await _portal.LogIn("olive");
        // The sender chooses this ID, so it is made to look like a path that leads out of the
        // folder.
        var package = Packages.With().Changed("UserData", "uniqueInternalId", "\"../../escape\"");
        var first = await Report(package);
        // The folder outlives the restart and the server's memory does not, so an unchanged
        // session ID must not depend on memory.
        _portal.Restart();
        await _portal.LogIn("olive");
        var again = await Report(package.Changed("UserData", "calculatedAge", "9"), "updateresult");
        var other = await Report(Packages.With());

        var id = (string)first["sessionID"]!;
        // Twelve hexadecimal digits leave no room for the sender's own text, so the file name
        // built from them cannot leave the folder.
        Assert.Matches("^[0-9A-F]{12}$", id);
        Assert.Equal(id, (string?)again["sessionID"]);
        Assert.NotEqual(id, (string?)other["sessionID"]);
        // Three reports but two files: the second report updated the first one's session, and the
        // third has another uniqueInternalId.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_portal.Folder, "sessions")).Length);
        Assert.Equal(package.ToJsonString(), File.ReadAllText(Path.Combine(_portal.Folder, "sessions", $"1-{id}.json")));
    }

    /// <summary>
    /// UNSET, where no language was chosen, opens in English. The two Chinese codes must not be
    /// merged: one is answered in simplified characters, the other in traditional ones.
    /// </summary>
    [Theory]
    [InlineData("EN_US", "This is a practice result, not a validated hearing test.")]
    [InlineData("UNSET", "This is a practice result")]
    [InlineData("ES_MX", "Este es un resultado de práctica")]
    [InlineData("AR", "هذه نتيجة تدريبية")]
    [InlineData("ZH_CMN", "这是练习结果")]
    [InlineData("ZH_YUE", "這是練習結果")]
    public async Task A_report_opens_with_the_practice_notice_in_the_supervisors_language(string language, string opening)
    {
        var report = await Report(Packages.With().Changed("UserData", "supervisor_language", $"\"{language}\""));

        // The notice must be the very first text in both fields, so a heading put before it would
        // fail here.
        Assert.StartsWith(opening, (string?)report["result_text"], StringComparison.Ordinal);
        Assert.StartsWith(opening, (string?)report["report_main"], StringComparison.Ordinal);
    }

    [Fact]
    public async Task Only_a_members_post_becomes_the_players_last_test_and_an_old_session_does_not_replace_it()
    {
        await _portal.LogIn("sam");
        // A speech level of 0 fails and the default passes, so the result shows which package was
        // counted.
        await Report(Packages.With(speech: 0));
        await _portal.LogIn("olive");
        // Sam has no role in organisation 1, so his post gets a report but leaves the player's
        // last result empty.
        Assert.Equal("", await LastResult());

        await Report(Packages.With().Changed("UserData", "uniqueInternalId", "\"second\""));
        // Updates the session that was first posted before the one called second. It would now
        // fail, but the later session still decides, so the list stays at pass.
        await Report(Packages.With(speech: 0), "updateresult");
        Assert.Equal("pass", await LastResult());

        async Task<string?> LastResult() => (string?)(await _portal.Get("portal/players/api/list")).Json[0]!["last_test_result"];
    }

    [Fact]
    public async Task A_kept_session_is_replaced_only_by_someone_who_may_change_its_organisations_players()
    {
        // Olive owns Mia's organisation 1 and observes Leo's 2; Sam supervises 2.
        await Post(null, "anonymous", "mia");
        await Post("olive", "of mia", "mia");
        await Post("sam", "of leo", "leo");
        // Snapshot of the three kept packages by their uniqueInternalId, against which the
        // attempts below are compared.
        var kept = Stored();

        // Each is far larger than the session, and scored otherwise: the sender gets a report of their own package.
        (string? Sender, string Session)[] strangers =
        [
            (null, "of mia"), ("sam", "of mia"), (null, "of leo"), ("olive", "of leo"), (null, "anonymous"), ("olive", "anonymous"),
        ];
        // Sam has no role in organisation 1, and Olive's role as observer of 2 is not enough to
        // change it. The anonymous session belongs to no member, so even Olive may not replace it,
        // although it names Mia, whose organisation she owns.
        foreach (var (sender, session) in strangers)
        {
            await Post(sender, session, session == "of leo" ? "leo" : "mia", notes: 500_000, speech: 0);
            // Compared before the texts, so that a replaced session fails with a few short numbers
            // and not with half a million letters.
            Assert.Equal(Sizes(kept), Sizes(Stored()));
            Assert.Equal(kept, Stored());
        }

        // The refused attempts were all scored as fail, so pass shows that they did not reach the
        // list of players either.
        Assert.Equal(("pass", "pass"), (await LastResult("olive", "mia"), await LastResult("sam", "leo")));
        // The same update from someone entitled to it does replace the session. Post returns the
        // text it sent, which becomes the expected content.
        kept["of mia"] = await Post("olive", "of mia", "mia", speech: 0);
        kept["of leo"] = await Post("sam", "of leo", "leo", speech: 0);
        Assert.Equal(kept, Stored());
        Assert.Equal(("fail", "fail"), (await LastResult("olive", "mia"), await LastResult("sam", "leo")));

        async Task<string> Post(string? user, string session, string player, int notes = 0, float speech = -7)
        {
            // The client goes on sending the last login's token, so a sender without an account
            // needs it replaced by an empty one.
            if (user is null)
                _portal.Carry("");
            else
                await _portal.LogIn(user);
            var package = Packages.With(speech: speech).Changed("UserData", "uniqueInternalId", $"\"{session}\"")
                .Changed("UserData", "playerId", $"\"{player}\"").Changed("UserData", "notes", $"\"{new string('n', notes)}\"")
                .ToJsonString();
            var answer = await _portal.Post("results/api/updateresult/", ("data", package));
            // The answer is scored from the sender's own package even when that package is not
            // kept.
            Assert.Equal(speech == 0 ? "fail" : "pass", (string?)answer.Json["evaluation"]);
            return package;
        }

        static Dictionary<string, int> Sizes(Dictionary<string, string> packages) =>
            packages.ToDictionary(entry => entry.Key, entry => entry.Value.Length);

        // ToDictionary throws on a repeated key, so a session stored in two files fails here as
        // well.
        Dictionary<string, string> Stored() => Directory.GetFiles(Path.Combine(_portal.Folder, "sessions"))
            .Select(File.ReadAllText)
            .ToDictionary(json => (string)JsonNode.Parse(json)!["UserData"]!["uniqueInternalId"]!);

        // Logging in changes who the client speaks for. That does no harm to later posts, because
        // Post sets its own sender.
        async Task<string?> LastResult(string user, string player)
        {
            await _portal.LogIn(user);
            var players = (await _portal.Get("portal/players/api/list")).Json.AsArray();
            return (string?)players.Single(entry => (string?)entry!["uuid"] == player)!["last_test_result"];
        }
    }

    [Fact]
    public async Task A_session_that_cannot_be_kept_is_not_reported_as_kept()
    {
        // A file with the folder's name keeps the folder from being made. This relies on the
        // portal not making it at start, as the portal is already running and the write would
        // otherwise fail.
        File.WriteAllText(Path.Combine(_portal.Folder, "sessions"), "in the folder's way");

        var answer = await _portal.Post("results/api/getresult/", ("data", Packages.With().ToJsonString()));

        Assert.Equal(HttpStatusCode.InternalServerError, answer.Status);
        Assert.Single(_portal.Errors);
    }

    [Fact]
    public async Task Past_a_bound_the_oldest_anonymous_session_makes_room_and_only_members_fill_their_share()
    {
        // Room for four sessions in all, and for two of any one organisation.
        using var portal = new RunningPortal(
            RunningPortal.Accounts, options => options with { MostSessions = 4, MostSessionsOfOneOrganisation = 2 });
        var (kept, full) = (HttpStatusCode.OK, HttpStatusCode.InsufficientStorage);

        // A flood without a token, even one that names a player of the portal, is anonymous.
        Assert.Equal([kept, kept, kept, kept], [
            await Post("flood 1", "mia"), await Post("flood 2", "a stranger"), await Post("flood 3", "leo"),
            await Post("screening", "a stranger"),
        ]);
        // All four were accepted but only the last two remain, so anonymous sessions are held to
        // two as well and the older ones make way.
        Assert.Equal(["flood 3", "screening"], Kept());

        // Olive owns Mia's organisation 1 and observes Leo's 2. A full store drops the anonymous session that came first.
        await portal.LogIn("olive");
        // With two anonymous sessions kept, a and b fill the store to four. c would be a third for
        // organisation 1 and is refused with 507, while posting a again replaces it and needs no
        // room. The session of Leo would be a fifth, so flood 3, the oldest anonymous one, goes.
        Assert.Equal([kept, kept, full, kept, kept], [
            await Post("a", "mia"), await Post("b", "mia"), await Post("c", "mia"), await Post("a", "mia"),
            await Post("of leo", "leo"),
        ]);
        Assert.Equal(["a", "b", "of leo", "screening"], Kept());
        portal.Restart();
        // Drops screening, which came before the session of Leo, so the order of arrival must
        // survive the restart.
        Assert.Equal(kept, await Post("after a restart", "a stranger"));
        Assert.Equal(["a", "after a restart", "b", "of leo"], Kept());

        async Task<HttpStatusCode> Post(string session, string player)
        {
            var package = Packages.With().Changed("UserData", "uniqueInternalId", $"\"{session}\"")
                .Changed("UserData", "playerId", $"\"{player}\"");
            var answer = await portal.Post("results/api/getresult/", ("data", package.ToJsonString()));
            // A refusal has no report to read, and Json would throw on it.
            if (answer.Status == kept)
                Assert.Equal("pass", (string?)answer.Json["evaluation"]);
            return answer.Status;
        }

        // Sorted by name because directory order is not fixed, so the expected lists above are
        // alphabetical and say nothing of arrival.
        List<string?> Kept() =>
        [
            .. Directory.GetFiles(Path.Combine(portal.Folder, "sessions"))
                .Select(path => (string?)JsonNode.Parse(File.ReadAllText(path))!["UserData"]!["uniqueInternalId"])
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// Json throws unless the status is 200, so a test that calls this also checks that the package
    /// was accepted.
    /// </summary>
    private async Task<JsonNode> Report(JsonNode package, string _path = "getresult") =>
        (await _portal.Post($"results/api/{_path}/", ("data", package.ToJsonString()))).Json;
}
