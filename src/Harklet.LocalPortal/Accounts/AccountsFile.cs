/*
 * Loads the portal's accounts and refuses the whole file if any part is inconsistent. Read parses
 * it, then Check tests keys, password hashes and organisation references; failures of reading,
 * parsing or checking come out as one InvalidDataException that names the path.
 */
using System.Text.Json;

namespace Harklet.LocalPortal;

/// <summary>The users, organisations and first players of a portal. Written by hand; the portal never changes it.</summary>
internal sealed record AccountsFile(List<User> Users, List<Organisation> Organisations)
{
    public List<PortalPlayer> Players { get; init; } = [];

    /// <summary>
    /// Only a missing file gives empty accounts; one that is present but faulty still throws.
    /// </summary>
    public static AccountsFile ReadIfPresent(string path) => File.Exists(path) ? Read(path) : new AccountsFile([], []);

    /// <exception cref="InvalidDataException">The file cannot be read, or what it says does not add up.</exception>
    public static AccountsFile Read(string path)
    {
        try
        {
            var accounts = StrictJson.Read<AccountsFile>(File.ReadAllText(path));
            accounts.Check();
            return accounts;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            throw new InvalidDataException($"The accounts file {path} cannot be used: {fault.Message}", fault);
        }
    }

    private void Check()
    {
        RequireDistinct(Users, user => user.Username, "username");
        RequireDistinct(Organisations, organisation => organisation.Id, "organisation id");
        RequireDistinct(Players, player => player.Uuid, "player uuid");
        // Parsed only for the exception, so a malformed hash stops the load instead of a later
        // login.
        Users.ForEach(user => PasswordHash.Parse(user.PasswordHash));

        var named = Users.SelectMany(user => user.Roles.Keys).Concat(Players.Select(player => player.Organisation));
        // With organisations 1 and 2, a role for 3 is reported as unknown.
        if (named.Except(Organisations.Select(organisation => organisation.Id)).ToList() is [var unknown, ..])
            throw new FormatException($"There is no organisation {unknown}.");
    }

    private static void RequireDistinct<T, TKey>(List<T> entries, Func<T, TKey> key, string what)
    {
        // Nulls are tested first, because the key function would fail on one with an exception
        // that Read does not translate.
        if (entries.Exists(entry => entry is null) || entries.DistinctBy(key).Count() < entries.Count)
            throw new FormatException($"Each {what} must be given, and only once.");
    }
}
