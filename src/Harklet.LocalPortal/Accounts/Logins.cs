using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Harklet.LocalPortal;

/// <summary>
/// Gives out tokens and knows whose they are. They live in memory, so a restart logs everybody out; each also ends
/// after <see cref="TokenLifetime"/>, and a user holds at most <see cref="MostTokensOfOneUser"/>.
/// </summary>
internal sealed class Logins(Lazy<AccountsFile> accounts, TimeProvider clock)
{
    /// <summary>Far beyond any real user name, and a bound on what a failed login costs to remember.</summary>
    public const int LongestUsername = 256;

    public const int LongestPassword = 1_024;

    /// <summary>A working day and more: a supervisor logs in again at most once a day.</summary>
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(12);

    /// <summary>One for each device that a supervisor might use at once, and then some; a further login ends the oldest.</summary>
    public const int MostTokensOfOneUser = 10;

    private const int TokenLength = 40;

    private readonly Dictionary<string, Grant> _grants = [];
    private readonly Lock _gate = new();
    private readonly LoginPauses _pauses = new(clock);

    // An unknown name costs as much as the dearest real hash, or the time of the answer would tell which names exist.
    private readonly Lazy<PasswordHash> _nobodys = new(() => accounts.Value.Users is [_, ..] users
        ? PasswordHash.Unmatchable(users.Max(user => PasswordHash.Parse(user.PasswordHash).Rounds))
        : PasswordHash.Unmatchable());

    public async Task<Reply> LogIn(Call call)
    {
        var (username, password) = (call.Required("username", LongestUsername), call.Required("password", LongestPassword));
        using var attempt = _pauses.Begin(username);
        await attempt.Turn.WaitAsync(call.Aborted);
        var user = accounts.Value.Users.Find(candidate => candidate.Username == username);
        var hash = user is null ? _nobodys.Value : PasswordHash.Parse(user.PasswordHash);
        if (!hash.Matches(password) || user is null)
        {
            attempt.Failed();
            return Reply.Error(StatusCodes.Status400BadRequest, "The user name or the password is wrong.");
        }

        attempt.Succeeded();
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            foreach (var (old, grant) in _grants)
            {
                if (now - grant.Given >= TokenLifetime)
                    _grants.Remove(old);
            }

            var held = _grants.Where(entry => entry.Value.User.Username == user.Username).ToList();
            if (held.Count >= MostTokensOfOneUser)
                _grants.Remove(held.MinBy(entry => entry.Value.Given).Key);
            _grants[token] = new Grant(user, now);
        }

        return Reply.Json(new { token });
    }

    public Reply Test(Call call) => Reply.Json(new { username = Require(call).Username });

    public User? Find(Call call)
    {
        if (call.Token is not { } token)
            return null;

        lock (_gate)
        {
            if (!_grants.TryGetValue(token, out var grant))
                return null;
            if (clock.GetUtcNow() - grant.Given < TokenLifetime)
                return grant.User;

            _grants.Remove(token);
            return null;
        }
    }

    public User Require(Call call) =>
        Find(call) ?? throw new BadHttpRequestException("Log in first.", StatusCodes.Status401Unauthorized);

    private sealed record Grant(User User, DateTimeOffset Given);
}
