/*
 * Answers the requests about players: a handler gets its user from Logins, checks that user's
 * roles, then reads or changes the Roster. Refusals are thrown as BadHttpRequestException, whose
 * status PortalApplication puts in the reply. Checks on a stored record run inside the callback
 * given to Roster.Change, under its lock, so the record cannot change between check and write.
 */
using Microsoft.AspNetCore.Http;

namespace Harklet.LocalPortal;

/// <summary>The paths under <c>portal/players/api/</c>. Each needs a token, and a role in the organisation concerned.</summary>
internal sealed class PlayersApi(Logins logins, Roster roster)
{
    public Reply Organisations(Call call) => Reply.Json(Memberships(logins.Require(call)));

    public Reply OfOrganisation(Call call)
    {
        var user = logins.Require(call);
        var organisation = call.Integer("organisation_id");
        // PlayersOf leaves out what the user may not view, so without this a forbidden
        // organisation would look like an empty one instead of giving 403.
        Demand(user.MayViewPlayersOf(organisation));
        return Reply.Json(roster.PlayersOf(user).Where(player => player.Organisation == organisation));
    }

    public Reply List(Call call) => Reply.Json(roster.PlayersOf(logins.Require(call)));

    public Reply Full(Call call)
    {
        var user = logins.Require(call);
        var everything = Memberships(user);
        everything["Player"] = roster.PlayersOf(user);
        return Reply.Json(everything);
    }

    public Reply Save(Call call) => Store(logins.Require(call), PortalPlayer.From(call));

    /// <summary>A developer's dummy player has no organisation, so it joins the first that the user may change.</summary>
    public Reply Add(Call call)
    {
        var user = logins.Require(call);
        // When the user may change none, this is 0, and the check in Store decides on that number.
        var organisation = user.Roles.Keys.FirstOrDefault(user.MayChangePlayersOf);
        return Store(user, PortalPlayer.From(call) with { Organisation = organisation });
    }

    public Reply Delete(Call call)
    {
        var user = logins.Require(call);
        var uuid = call.Required("uuid");
        roster.Change(uuid, stored =>
        {
            if (stored is null)
                throw new BadHttpRequestException("There is no such player.", StatusCodes.Status404NotFound);

            // The request names only a uuid, so the organisation to judge by comes from the stored
            // record.
            Demand(user.MayChangePlayersOf(stored.Organisation));
            // Roster keeps the null in its file of changes, so the accounts file's record does not
            // return at the next start.
            return null;
        });
        return Reply.Json(new { uuid });
    }

    private static void Demand(bool allowed)
    {
        if (!allowed)
            throw new BadHttpRequestException("Your role does not allow this.", StatusCodes.Status403Forbidden);
    }

    private Reply Store(User user, PortalPlayer posted)
    {
        Demand(user.MayChangePlayersOf(posted.Organisation));
        return Reply.Json(roster.Change(posted.Uuid, stored =>
        {
            // A deleted player also arrives as null, so saving its uuid again makes it anew,
            // without its last test.
            if (stored is null)
                return posted;

            // Otherwise knowing a uuid would be enough to take a player from another organisation.
            Demand(user.MayChangePlayersOf(stored.Organisation));
            return posted.WithLastTestOf(stored);
        })!);
    }

    /// <summary>
    /// The queries run when Reply.Json serializes them. The role lookup needs an entry in Roles for
    /// each organisation that the user may view.
    /// </summary>
    private Dictionary<string, object> Memberships(User user) => new()
    {
        ["Organisation"] = roster.OrganisationsOf(user)
            .Select(o => new { id = o.Id, name = o.Name, postalCode = o.PostalCode, address = o.Address }),
        ["OrganisationUser"] = roster.OrganisationsOf(user)
            .Select(o => new { organisation = o.Id, role = user.Roles[o.Id].ToString().ToLowerInvariant() }),
    };
}
