using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Harklet.LocalPortal;

/// <summary>Gives out tokens and knows whose they are. They live in memory, so a restart logs everybody out.</summary>
internal sealed class Logins(Lazy<AccountsFile> accounts, TimeProvider clock)
{
    private const int TokenLength = 40;

    private readonly ConcurrentDictionary<string, User> _users = new();
    private readonly LoginPauses _pauses = new(clock);

    // An unknown name costs as much as the dearest real hash, or the time of the answer would tell which names exist.
    private readonly Lazy<PasswordHash> _nobodys = new(() => accounts.Value.Users is [_, ..] users
        ? PasswordHash.Unmatchable(users.Max(user => PasswordHash.Parse(user.PasswordHash).Rounds))
        : PasswordHash.Unmatchable());

    public async Task<Reply> LogIn(Call call)
    {
        var (username, password) = (call.Required("username"), call.Required("password"));
        await _pauses.Turn(username);
        var user = accounts.Value.Users.Find(candidate => candidate.Username == username);
        var hash = user is null ? _nobodys.Value : PasswordHash.Parse(user.PasswordHash);
        if (!hash.Matches(password) || user is null)
        {
            _pauses.Failed(username);
            return Reply.Error(StatusCodes.Status400BadRequest, "The user name or the password is wrong.");
        }

        _pauses.Succeeded(username);
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        _users[token] = user;
        return Reply.Json(new { token });
    }

    public Reply Test(Call call) => Reply.Json(new { username = Require(call).Username });

    public User? Find(Call call) => call.Token is { } token ? _users.GetValueOrDefault(token) : null;

    public User Require(Call call) =>
        Find(call) ?? throw new BadHttpRequestException("Log in first.", StatusCodes.Status401Unauthorized);
}
