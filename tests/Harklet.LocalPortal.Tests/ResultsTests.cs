using System.Net;
using System.Text.Json.Nodes;

namespace Harklet.LocalPortal.Tests;

public sealed class ResultsTests : IDisposable
{
    private readonly RunningPortal _portal = new(RunningPortal.Accounts);

    public void Dispose() => _portal.Dispose();

    [Fact]
    public async Task A_session_keeps_its_id_and_one_file_whatever_it_calls_itself()
    {
        var package = Packages.With().Changed("UserData", "uniqueInternalId", "\"../../escape\"");
        var first = await Report(package);
        _portal.Restart();
        var again = await Report(package.Changed("UserData", "calculatedAge", "9"), "updateresult");
        var other = await Report(Packages.With());

        var id = (string)first["sessionID"]!;
        Assert.Matches("^[0-9A-F]{12}$", id);
        Assert.Equal(id, (string?)again["sessionID"]);
        Assert.NotEqual(id, (string?)other["sessionID"]);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_portal.Folder, "sessions")).Length);
        Assert.Equal(package.ToJsonString(), File.ReadAllText(Path.Combine(_portal.Folder, "sessions", $"1-{id}.json")));
    }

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

        Assert.StartsWith(opening, (string?)report["result_text"], StringComparison.Ordinal);
        Assert.StartsWith(opening, (string?)report["report_main"], StringComparison.Ordinal);
    }

    [Fact]
    public async Task Only_a_members_post_becomes_the_players_last_test_and_an_old_session_does_not_replace_it()
    {
        await _portal.LogIn("sam");
        await Report(Packages.With(speech: 0));
        await _portal.LogIn("olive");
        Assert.Equal("", await LastResult());

        await Report(Packages.With().Changed("UserData", "uniqueInternalId", "\"second\""));
        await Report(Packages.With(speech: 0), "updateresult");
        Assert.Equal("pass", await LastResult());

        async Task<string?> LastResult() => (string?)(await _portal.Get("portal/players/api/list")).Json[0]!["last_test_result"];
    }

    [Fact]
    public async Task A_session_that_cannot_be_kept_is_not_reported_as_kept()
    {
        File.WriteAllText(Path.Combine(_portal.Folder, "sessions"), "in the folder's way");

        var answer = await _portal.Post("results/api/getresult/", ("data", Packages.With().ToJsonString()));

        Assert.Equal(HttpStatusCode.InternalServerError, answer.Status);
        Assert.Single(_portal.Errors);
    }

    [Fact]
    public async Task Past_the_bound_of_an_organisation_or_of_all_a_new_session_is_refused_and_an_old_one_kept()
    {
        using var portal = new RunningPortal(
            RunningPortal.Accounts, options => options with { MostSessions = 3, MostSessionsOfOneOrganisation = 2 });
        var (kept, full) = (HttpStatusCode.OK, HttpStatusCode.InsufficientStorage);

        // Mia is of organisation 1, Leo of 2; a stranger is not on the portal.
        Assert.Equal([kept, kept, full, kept, full, kept], [
            await Post("a", "mia"), await Post("b", "mia"), await Post("c", "mia"),
            await Post("c", "leo"), await Post("d", "a stranger"), await Post("a", "mia"),
        ]);
        portal.Restart();
        Assert.Equal(full, await Post("e", "leo"));
        Assert.Equal(3, Directory.GetFiles(Path.Combine(portal.Folder, "sessions")).Length);

        async Task<HttpStatusCode> Post(string session, string player)
        {
            var package = Packages.With().Changed("UserData", "uniqueInternalId", $"\"{session}\"")
                .Changed("UserData", "playerId", $"\"{player}\"");
            return (await portal.Post("results/api/getresult/", ("data", package.ToJsonString()))).Status;
        }
    }

    private async Task<JsonNode> Report(JsonNode package, string _path = "getresult") =>
        (await _portal.Post($"results/api/{_path}/", ("data", package.ToJsonString()))).Json;
}
