/*
 * Turns parsed JSON into organisations and players for LoginAuthentication, which replaces its
 * lists only when the result is not null. Both downloads pass through ReadAll, which accepts a
 * list of objects or nothing at all. Organisations also need the membership list, from which
 * ReadOrganisation takes the role.
 */
namespace Harklet.Portal;

/// <summary>Reads the portal's downloads whole, before anything is replaced. An answer of the wrong shape gives null.</summary>
internal static class PortalAnswers
{
    public static List<PortalOrganisation>? Organisations(JsonMembers? answer) =>
        Objects(answer?.validatedKeyValue<object>("OrganisationUser")) is { } memberships
            ? ReadAll(answer?.validatedKeyValue<object>("Organisation"), data => ReadOrganisation(data, memberships))
            : null;

    public static List<Player>? Players(List<object?>? answer) => ReadAll(answer, Player.FromPortal);

    /// <summary>
    /// One item that is not an object spoils the whole list. An empty list passes, so an answer
    /// with no entries gives an empty result and not null.
    /// </summary>
    private static List<JsonMembers>? Objects(object? value) =>
        value is List<object?> items && items.TrueForAll(item => item is JsonMembers) ? [.. items.Cast<JsonMembers>()] : null;

    private static List<T>? ReadAll<T>(object? list, Converter<JsonMembers, T> read)
    {
        try
        {
            // ConvertAll reads each item here, inside the try. A lazy Select would throw later, in
            // the caller, where this catch could not help.
            return Objects(list)?.ConvertAll(read);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            Log.Warning($"The portal sent a {typeof(T).Name} with something else in place of a number.");
            return null;
        }
    }

    private static PortalOrganisation ReadOrganisation(JsonMembers data, List<JsonMembers> memberships)
    {
        var organisation = new PortalOrganisation
        {
            id = data.validatedKeyValue<int>("id"),
            name = data.validatedKeyValue<string>("name"),
            postCode = data.validatedKeyValue<string>("postalCode"),
            address = data.validatedKeyValue<string>("address"),
        };

        // An organisation may have several memberships: the last readable role wins, and an
        // unreadable one leaves the role as it was.
        foreach (var membership in memberships.Where(entry => entry.validatedKeyValue<int>("organisation") == organisation.id))
            organisation.role = ReadRole(membership) ?? organisation.role;
        return organisation;
    }

    /// <summary>
    /// IsDefined minds the case of a name, hence the capitals. An unknown role costs only its own
    /// membership, not the download.
    /// </summary>
    private static PortalOrganisation.Role? ReadRole(JsonMembers membership)
    {
        // By name only: parsing alone would also grant a role for "1".
        var name = Text(membership, "role").ToUpperInvariant();
        if (Enum.IsDefined(typeof(PortalOrganisation.Role), name))
            return Enum.Parse<PortalOrganisation.Role>(name);

        Log.Info($"could not parse {name}.");
        return null;
    }

    /// <summary>
    /// A null here would make ToUpperInvariant throw an exception that ReadAll does not catch.
    /// </summary>
    private static string Text(JsonMembers data, string key) => data.validatedKeyValue<string>(key) ?? "";
}
