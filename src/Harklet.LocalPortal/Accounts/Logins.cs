using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Harklet.LocalPortal;

/// <summary>Gives out tokens and knows whose they are. They live in memory, so a restart logs everybody out.</summary>
internal sealed class Logins(Lazy<AccountsFile> accounts)
{
    private const int TokenLength = 40;

    private readonly ConcurrentDictionary<string, User> _users = new();

    public Reply LogIn(Call call)
    {
        var (username, password) = (call.Required("username"), call.Required("password"));
        var user = accounts.Value.Users.Find(candidate => candidate.Username == username);
        if (user is null || !PasswordHash.Parse(user.PasswordHash).Matches(password))
            return Reply.Error(StatusCodes.Status400BadRequest, "The user name or the password is wrong.");

        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        _users[token] = user;
        return Reply.Json(new { token });
    }

    public Reply Test(Call call) => Reply.Json(new { username = Require(call).Username });

    public User? Find(Call call) => call.Token is { } token ? _users.GetValueOrDefault(token) : null;

    public User Require(Call call) =>
        Find(call) ?? throw new BadHttpRequestException("Log in first.", StatusCodes.Status401Unauthorized);
}
