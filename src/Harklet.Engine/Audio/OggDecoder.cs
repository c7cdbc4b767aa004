using NVorbis;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Harklet.Engine;

/// <summary>
/// Decodes an Ogg Vorbis file on a thread of its own, far ahead of playback, so that neither a frame nor the sound
/// device waits for it. The length is known from the start.
/// </summary>
internal sealed class OggDecoder
{
    private const int PageHeaderSize = 27;
    private const int BlockSize = 4096;

    private readonly Lazy<Task> _work;
    private float[] _samples = [];
    private volatile int _decodedCount;

    public OggDecoder(byte[] file)
    {
        // The first page holds one segment: the stream's identification.
        var header = file.AsSpan(Math.Min(PageHeaderSize + 1, file.Length));
        if (header.Length < 16 || !header.StartsWith("\u0001vorbis"u8) || header[11] != 1)
            throw new InvalidDataException("It is not mono Vorbis.");

        SampleRate = ReadInt32LittleEndian(header[12..]);
        SampleCount = CountSamples(file);
        _work = new(() => Task.Factory.StartNew(
            () => Decode(file), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    public int SampleRate { get; }

    public int SampleCount { get; }

    public ReadOnlySpan<float> Decoded
    {
        get
        {
            // The count is published after the samples, so it is read before them.
            var count = _decodedCount;
            return _samples.AsSpan(0, count);
        }
    }

    public void Begin() => _ = _work.Value;

    public ReadOnlySpan<float> DecodeAll()
    {
        _work.Value.GetAwaiter().GetResult();
        return _samples;
    }

    /// <summary>The page that is flagged as the last one carries the stream's length.</summary>
    private static int CountSamples(ReadOnlySpan<byte> file)
    {
        const int LastPageFlag = 4;
        while (file.Length > PageHeaderSize && file.StartsWith("OggS"u8) && file.Length >= PageHeaderSize + file[26])
        {
            var size = PageHeaderSize + file[26];
            foreach (var segmentSize in file[PageHeaderSize..size])
                size += segmentSize;
            if (size > file.Length)
                break;
            if ((file[5] & LastPageFlag) != 0 && ReadInt64LittleEndian(file[6..]) is >= 0 and <= int.MaxValue and var count)
                return (int)count;
            file = file[size..];
        }

        throw new InvalidDataException("It is cut short.");
    }

    private void Decode(byte[] file)
    {
        _samples = new float[SampleCount];
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file));
            for (var read = 1; read > 0 && _decodedCount < SampleCount; _decodedCount += read)
                read = reader.ReadSamples(_samples, _decodedCount, Math.Min(BlockSize, SampleCount - _decodedCount));
        }
        finally
        {
            // Whatever could not be decoded is silence: a voice must never wait for ever.
            _decodedCount = SampleCount;
        }
    }
}
