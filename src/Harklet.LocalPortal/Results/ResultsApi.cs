using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Harklet.LocalPortal;

/// <summary>The paths under <c>results/api/</c>. None needs a token: families screen without an account.</summary>
internal sealed class ResultsApi(Logins logins, Roster roster, SessionArchive archive, TimeProvider clock)
{
    public static Reply Email(Call _) => Reply.Error(StatusCodes.Status501NotImplemented, "The local portal sends no mail.");

    /// <summary>The portal ships with the app, so its own version is the latest that it knows of.</summary>
    public static Reply Version(Call _) => Reply.Text(typeof(ResultsApi).Assembly.GetName().Version!.ToString(3));

    public Reply Score(Call call)
    {
        var json = call.Required("data");
        var package = Package.Parse(json);
        var player = package.UserData.PlayerId is { } playerId ? Find(playerId) : null;
        var sender = logins.Find(call);
        var member = sender is not null && player is not null && sender.MayViewPlayersOf(player.Organisation) ? sender : null;

        // Anyone may post about any player, so only a member's post counts in the organisation's share.
        var (id, kept) = archive.Keep(
            package.UserData.UniqueInternalId,
            member is null ? null : player!.Organisation,
            organisation => sender?.MayChangePlayersOf(organisation) == true,
            json);
        var report = new Report(id, Scores.Of(package), ReportTexts.In(package.UserData.SupervisorLanguage));
        try
        {
            // A package that was not kept leaves the player's last test as the kept one made it.
            if (member is not null && kept != SessionArchive.Keeping.Unchanged)
                roster.Change(player!.Uuid, stored => WithLatestTest(stored, member, report, kept == SessionArchive.Keeping.New));
        }
        catch (JsonException)
        {
            // The players' own paths report a damaged roster. The session is archived, and must still get its result.
        }

        return Reply.Json(report.Document());
    }

    private PortalPlayer? Find(string uuid)
    {
        try
        {
            return roster.Find(uuid);
        }
        catch (Exception fault) when (fault is JsonException or InvalidDataException)
        {
            // A broken accounts file or roster is reported on their own paths; a screening still gets its result.
            return null;
        }
    }

    private PortalPlayer? WithLatestTest(PortalPlayer? player, User user, Report report, bool isNew)
    {
        if (player is null || !user.MayViewPlayersOf(player.Organisation))
            return player;
        if (!isNew)
            return player.LastTestId == report.SessionId ? player with { LastTestResult = report.Verdict } : player;

        // The package's own time stamp is in the device's culture, which the portal cannot know.
        var today = clock.GetLocalNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return player with { LastTestDate = today, LastTestResult = report.Verdict, LastTestId = report.SessionId };
    }
}
