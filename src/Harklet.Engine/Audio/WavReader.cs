/*
 * Turns the bytes of a WAV file into a mono AudioClip. Read checks the header, takes encoding,
 * channel count, rate and sample width from the "fmt " chunk, then hands the "data" chunk to
 * Decode, which scales its samples to floats. Each refusal here is an InvalidDataException.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Harklet.Engine;

/// <summary>Reads WAV files of 16-bit, 24-bit or float samples.</summary>
public static class WavReader
{
    private const int Integer = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    private delegate float SampleReader(ReadOnlySpan<byte> bytes);

    /// <summary>A file of several channels is refused, unless <paramref name="mixDown"/> asks for their mean.</summary>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file, bool mixDown = false)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("It is neither WAV nor Ogg Vorbis.");

        var format = Chunk(file, "fmt "u8);
        // A format chunk under 16 bytes counts as having no channels and is refused below, so the
        // later reads at offsets 4 and 14 stay in bounds.
        var channels = format.Length < 16 ? 0 : ReadUInt16LittleEndian(format[2..]);
        if (channels == 0 || (channels > 1 && !mixDown))
            throw new InvalidDataException("It is not mono.");

        int encoding = ReadUInt16LittleEndian(format);
        // The extensible form keeps the real encoding in the first two bytes of its sub-format, at
        // offset 24.
        if (encoding == Extensible && format.Length >= 26)
            encoding = ReadUInt16LittleEndian(format[24..]);

        var samples = Decode(Chunk(file, "data"u8), encoding, bits: ReadUInt16LittleEndian(format[14..]));
        if (channels > 1)
            samples = [.. samples.Chunk(channels).Select(frame => frame.Average())];
        return new AudioClip(name, samples, ReadInt32LittleEndian(format[4..]));
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var start = 12; start + 8 <= file.Length;)
        {
            var size = ReadInt32LittleEndian(file[(start + 4)..]);
            // Subtracting from the length, rather than adding to start, keeps a huge size from
            // overflowing.
            if (size < 0 || size > file.Length - start - 8)
                break;
            if (file[start..].StartsWith(id))
                return file.Slice(start + 8, size);

            // Chunks start on even bytes.
            start += 8 + size + (size & 1);
        }

        throw new InvalidDataException("It is cut short.");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int encoding, int bits)
    {
        // For 24 bits only the top byte is read as signed, and it carries the sign: FF FF FF gives
        // -1 / 8,388,608.
        SampleReader read = (encoding, bits) switch
        {
            (Integer, 16) => bytes => ReadInt16LittleEndian(bytes) / 32_768f,
            (Integer, 24) => bytes => (bytes[0] | bytes[1] << 8 | (sbyte)bytes[2] << 16) / 8_388_608f,
            (Float, 32) => ReadSingleLittleEndian,
            _ => throw new InvalidDataException("Its samples are not 16-bit, 24-bit or float."),
        };

        var size = bits / 8;
        // A trailing partial sample is dropped: 7 bytes of 16-bit data give 3 samples.
        var samples = new float[data.Length / size];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = read(data[(i * size)..]);
        return samples;
    }
}
