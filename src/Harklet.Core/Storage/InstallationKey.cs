/*
 * Seals and opens the bytes of the secure preferences with one key, which lives in its own file of
 * the data folder. Seal and Open get it through Key and TryLoad, which reads the file, or makes
 * and saves a new key, and then keeps it in memory. While the file cannot be read both throw, so
 * Preferences calls TryLoad first.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Harklet.Core;

/// <summary>AES-GCM under a random key made for this installation. Sealed bytes are nonce, tag, cipher text.</summary>
internal sealed class InstallationKey
{
    public const string FileName = "secure.key";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private byte[]? _key;

    /// <summary>False while the key's file is there but cannot be read, since a new key would lock out the old one's.</summary>
    [MemberNotNullWhen(true, nameof(_key))]
    public bool TryLoad()
    {
        if (_key is not null)
            return true;

        var files = DataFiles.Current;
        if (!files.TryRead(FileName, TryLoad, out var stored))
            return false;
        if (stored is { Length: KeySize })
        {
            _key = stored;
            return true;
        }

        // A key of the wrong length is moved away, not overwritten. Boxes sealed under another key
        // then fail the tag check in Open.
        if (stored is not null)
            files.SetAside(FileName);
        var fresh = _key = RandomNumberGenerator.GetBytes(KeySize);
        // If this save fails, DataFiles remembers it and tries again at later saves; the run goes
        // on with the key in memory.
        files.Save(FileName, () => fresh);
        return true;
    }

    public byte[] Seal(byte[] content)
    {
        var box = new byte[HeaderSize + content.Length];
        // Each box needs a new nonce, because AES-GCM loses its protection when a key meets the
        // same nonce twice.
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Encrypt(box.AsSpan(0, NonceSize), content, box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize));
        return box;
    }

    public byte[] Open(byte[] box)
    {
        // The header takes 28 bytes, so a 40-byte box holds 12 of content and a 28-byte box none.
        // Preferences catches this exception and sets the file aside.
        if (box.Length < HeaderSize)
            throw new CryptographicException("It is cut short.");

        var content = new byte[box.Length - HeaderSize];
        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Decrypt(box.AsSpan(0, NonceSize), box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize), content);
        return content;
    }

    private byte[] Key() => TryLoad() ? _key : throw new InvalidOperationException("The key has not been read.");
}
