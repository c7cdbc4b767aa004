/*
 * Checks the portal's interface for players: who may see and change them, what is refused, and
 * what reaches players.json. Each test starts a portal of its own with the same accounts and logs
 * in first, since the requests that follow act for that user. Save posts a complete valid player
 * to which a test can add fields, and Names reads back the names in the order listed. Two tests
 * restart the portal to see what the file alone preserves.
 */
using System.Net;

namespace Harklet.LocalPortal.Tests;

public sealed class PlayersTests : IDisposable
{
    private const string Api = "portal/players/api/";

    private readonly RunningPortal _portal = new(RunningPortal.Accounts);

    public void Dispose() => _portal.Dispose();

    [Fact]
    public async Task A_user_sees_only_their_own_organisations_and_players()
    {
        await _portal.LogIn("sam");

        Assert.Equal(
            """
            {"Organisation":[{"id":2,"name":"South","postalCode":"","address":""}],
            "OrganisationUser":[{"organisation":2,"role":"supervisor"}]}
            """.ReplaceLineEndings(""),
            (await _portal.Get(Api + "get_organisations")).Body);
        Assert.Equal(["Leo"], await Names("list"));
        Assert.Single((await _portal.Get(Api + "full")).Json["Player"]!.AsArray());
        // Organisation 1 exists but is not one of sam's, so asking for it by number is forbidden
        // rather than answered with an empty list.
        Assert.Equal(HttpStatusCode.Forbidden, (await _portal.Get(Api + "get_players?organisation_id=1")).Status);
    }

    [Fact]
    public async Task Changes_outlive_a_restart_and_tokens_do_not()
    {
        await _portal.LogIn("olive");
        await Save("new", "1", "Zoë");
        // The same uuid again replaces the first save, so one player is left once Mia is deleted.
        // The Chinese name also has to survive the trip through the file.
        await Save("new", "1", "小明", ("esl", "true"));
        await _portal.Post(Api + "delete", ("uuid", "mia"));
        _portal.Restart();

        // Nobody has logged in since the restart, so reading and saving alike must be refused.
        foreach (var path in new[] { "access/api/test-auth/", Api + "get_organisations", Api + "list", Api + "full" })
            Assert.Equal(HttpStatusCode.Unauthorized, (await _portal.Get(path)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Save("other", "1", "Nobody")).Status);

        await _portal.LogIn("olive");
        var player = Assert.Single((await _portal.Get(Api + "get_players?organisation_id=1")).Json.AsArray())!;
        // The field for speech issues was never sent and has to come back as null, not as false.
        Assert.Equal(("小明", "2019-02-15", true, null), ((string?)player["name"], (string?)player["birthdate"],
            (bool?)player["esl"], (bool?)player["speechIssues"]));
    }

    [Fact]
    public async Task An_observer_can_neither_add_delete_nor_take_a_player()
    {
        await _portal.LogIn("olive");

        Assert.Equal(HttpStatusCode.Forbidden, (await Save("new", "2", "Zoë")).Status);
        // Olive may save into organisation 1, so what is refused here is moving Leo out of
        // organisation 2, where she only observes. The list below shows that none of the three
        // requests changed anything.
        Assert.Equal(HttpStatusCode.Forbidden, (await Save("leo", "1", "Taken")).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await _portal.Post(Api + "delete", ("uuid", "leo"))).Status);
        Assert.Equal(["Mia", "Leo"], await Names("list"));
    }

    [Theory]
    [InlineData("birthdate", "0-01-15")]
    [InlineData("organisation", "one")]
    [InlineData("esl", "maybe")]
    [InlineData("uuid", "")]
    public async Task A_malformed_player_is_refused(string field, string value)
    {
        await _portal.LogIn("olive");

        // The bad value goes out after the valid one that Save sends for the same field, so the
        // refusal depends on the later value being read.
        Assert.Equal(HttpStatusCode.BadRequest, (await Save("new", "1", "Zoë", (field, value))).Status);
    }

    [Theory]
    [InlineData("name", 900_000)]
    [InlineData("notes", PortalPlayer.LongestText + 1)]
    [InlineData("uuid", PortalPlayer.LongestText + 1)]
    public async Task A_text_longer_than_a_real_players_is_refused(string field, int length)
    {
        await _portal.LogIn("olive");

        // A text of exactly the longest length is accepted first, so the refusal below is due to
        // the length and not to the field.
        Assert.Equal(HttpStatusCode.OK, (await Save("new", "1", "Zoë", (field, new string('a', PortalPlayer.LongestText)))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Save("new", "1", "Zoë", (field, new string('a', length)))).Status);
    }

    [Fact]
    public async Task Two_thousand_saves_of_big_players_leave_memory_and_the_file_bounded()
    {
        const int Kept = 4;
        await _portal.LogIn("olive");
        var file = new FileInfo(Path.Combine(_portal.Folder, "players.json"));
        var texts = new[] { "name", "pathway", "ethnicity", "postalCode", "email", "school", "cohort", "notes", "origin" }
            .Select(field => (field, new string('a', PortalPlayer.LongestText))).ToArray();
        var before = GC.GetTotalMemory(forceFullCollection: true);

        // Each tenth is as big as a request may be, like the saves of an attack.
        for (var i = 0; i < 2_000; i++)
        {
            var answer = i % 10 == 0
                ? await Save($"huge{i}", "1", new string('a', 900_000))
                : await Save($"kept{i % Kept}", "1", "", texts);
            Assert.Equal(i % 10 == 0 ? HttpStatusCode.BadRequest : HttpStatusCode.OK, answer.Status);
        }

        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;
        // FileInfo remembers what it has read, so it is refreshed before its length is used.
        file.Refresh();
        // Four players with nine full texts each give the lower limit. One more text's length per
        // player leaves room for the other fields and the players already there.
        Assert.InRange(file.Length, Kept * 9 * PortalPlayer.LongestText, Kept * 10 * PortalPlayer.LongestText);
        // The refused names alone come to 180 million characters, so holding on to them would far
        // exceed these 32 MiB.
        Assert.InRange(grown, long.MinValue, 32 << 20);
    }

    [Fact]
    public async Task The_players_are_read_once_and_written_whole()
    {
        await _portal.LogIn("olive");
        await Save("new", "1", "Zoë");
        var file = Path.Combine(_portal.Folder, "players.json");
        // The file is broken while the portal runs. The list must still come from memory, and the
        // next save must write every player again, or the restart would find broken JSON or only
        // Ana.
        File.WriteAllText(file, "{");

        Assert.Equal(["Mia", "Leo", "Zoë"], await Names("list"));
        await Save("other", "1", "Ana");
        _portal.Restart();
        await _portal.LogIn("olive");
        Assert.Equal(["Mia", "Leo", "Zoë", "Ana"], await Names("list"));
    }

    /// <summary>
    /// Extra fields are added at the end, so one that is also among the defaults is sent twice,
    /// with the test's value last.
    /// </summary>
    private Task<RunningPortal.Answer> Save(string uuid, string organisation, string name, params (string, string)[] more) =>
        _portal.Post(Api + "save", [("uuid", uuid), ("organisation", organisation), ("name", name),
            ("birthdate", "2019-02-15"), ("gender", "0"), ("language", "en_au"), .. more]);

    private async Task<IEnumerable<string?>> Names(string path) =>
        (await _portal.Get(Api + path)).Json.AsArray().Select(player => (string?)player!["name"]);
}
