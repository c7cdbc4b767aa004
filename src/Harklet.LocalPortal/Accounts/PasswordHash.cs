using System.Globalization;
using System.Security.Cryptography;

namespace Harklet.LocalPortal;

/// <summary>A salted password hash, written <c>pbkdf2-sha256$rounds$salt$hash</c> with salt and hash in hexadecimal.</summary>
public sealed class PasswordHash
{
    private const string Scheme = "pbkdf2-sha256";
    private const int DefaultRounds = 600_000;
    private const int SaltBytes = 16;

    private readonly int _rounds;
    private readonly byte[] _salt;
    private readonly byte[] _hash;

    private PasswordHash(int rounds, byte[] salt, byte[] hash) => (_rounds, _salt, _hash) = (rounds, salt, hash);

    /// <summary>The rounds that each check of a password costs.</summary>
    public int Rounds => _rounds;

    /// <summary>A hash that no password matches, checked at the cost of a real one.</summary>
    public static PasswordHash Unmatchable(int rounds = DefaultRounds) =>
        new(rounds, RandomNumberGenerator.GetBytes(SaltBytes), RandomNumberGenerator.GetBytes(SHA256.HashSizeInBytes));

    public static PasswordHash Of(string password, int rounds = DefaultRounds)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new PasswordHash(rounds, salt, Derive(password, salt, rounds));
    }

    /// <exception cref="FormatException">The text is not a hash.</exception>
    public static PasswordHash Parse(string text) =>
        text.Split('$') is [Scheme, var count, var salt, { Length: 2 * SHA256.HashSizeInBytes } hash]
        && int.TryParse(count, CultureInfo.InvariantCulture, out var rounds) && rounds > 0
            ? new PasswordHash(rounds, Convert.FromHexString(salt), Convert.FromHexString(hash))
            : throw new FormatException($"A password hash reads {Scheme}$rounds$salt$hash.");

    public bool Matches(string password) => CryptographicOperations.FixedTimeEquals(_hash, Derive(password, _salt, _rounds));

    public override string ToString() =>
        $"{Scheme}${_rounds}${Convert.ToHexStringLower(_salt)}${Convert.ToHexStringLower(_hash)}";

    private static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
