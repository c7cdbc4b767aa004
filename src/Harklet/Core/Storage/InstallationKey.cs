/*
 * Seals and opens byte arrays with a key that is read from the data folder, or made and saved
 * there when no usable one is found. Preferences runs its secure store through Seal before writing
 * and through Open after reading. A box opens only under the key that sealed it, so losing the key
 * file makes earlier boxes unreadable.
 */
using System.Security.Cryptography;

namespace Harklet.Core;

/// <summary>AES-GCM under a random key made for this installation. Sealed bytes are nonce, tag, cipher text.</summary>
internal sealed class InstallationKey
{
    public const string FileName = "secure.key";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    /// <summary>
    /// 28 bytes: 100 bytes of content give a box of 128, with the tag at 12 and the cipher text
    /// from 28.
    /// </summary>
    private const int HeaderSize = NonceSize + TagSize;

    private readonly byte[] _key = Load() ?? Create();

    public byte[] Seal(byte[] content)
    {
        var box = new byte[HeaderSize + content.Length];
        // GCM needs a new nonce for each box under the same key.
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(_key, TagSize);
        cipher.Encrypt(box.AsSpan(0, NonceSize), content, box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize));
        return box;
    }

    public byte[] Open(byte[] box)
    {
        // Exactly 28 bytes is a valid length and means empty content; fewer would make the array
        // size below negative.
        if (box.Length < HeaderSize)
            throw new CryptographicException("It is cut short.");

        var content = new byte[box.Length - HeaderSize];
        using var cipher = new AesGcm(_key, TagSize);
        // Throws a CryptographicException when the tag does not match, so a wrong key or altered
        // bytes yield no content.
        cipher.Decrypt(box.AsSpan(0, NonceSize), box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize), content);
        return content;
    }

    private static byte[]? Load()
    {
        var files = DataFiles.Current;
        if (!files.Exists(FileName))
            return null;

        try
        {
            if (files.Read(FileName) is { Length: KeySize } stored)
                return stored;
        }
        catch (Exception error) when (DataFiles.IsFileError(error))
        {
            Log.Warning($"Could not read {FileName}: {error.Message}");
        }

        // Also reached when the file has the wrong length.
        files.SetAside(FileName);
        return null;
    }

    private static byte[] Create()
    {
        var fresh = RandomNumberGenerator.GetBytes(KeySize);
        // If this write fails, DataFiles keeps the delegate for a later attempt, and the key
        // serves from memory meanwhile.
        DataFiles.Current.Save(FileName, () => fresh);
        return fresh;
    }
}
