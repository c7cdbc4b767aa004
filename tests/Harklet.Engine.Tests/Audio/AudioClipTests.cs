/*
 * Checks how audio clips are loaded from WAV and Ogg files, and which files are refused. Wav
 * builds a file in memory, and Load writes it to the temporary file of this test instance before
 * AudioClip reads it. The Ogg test takes a narration from the assets and uses NVorbis's own
 * decoding as its reference.
 */
using Harklet.Headless;
using NVorbis;

namespace Harklet.Engine.Tests;

public sealed class AudioClipTests : IDisposable
{
    private static readonly string Narration = Path.Combine(AssetLibrary.Locate(), "voices/en/story/tone-pause.ogg");

    private readonly string _path = Path.GetTempFileName();

    public void Dispose() => File.Delete(_path);

    [Theory]
    [InlineData(1, 16, "0040 0080")]
    [InlineData(1, 24, "000040 000080")]
    [InlineData(3, 32, "0000003F 000080BF")]
    public void Wav_samples_are_read_exactly_and_read_back_round_the_end(short encoding, short bits, string data)
    {
        var clip = Load(Wav(encoding, bits, data));
        var samples = new float[3];

        clip.Read(samples, offset: 1);

        // Each row holds the samples 0.5 and -1; in 16 bits, 0040 is little-endian 0x4000, and
        // 16384 / 32768 is 0.5. Reading three samples from offset 1 gives -1, then wraps round to
        // 0.5 and -1.
        Assert.Equal([-1, 0.5f, -1], samples);
    }

    [Fact]
    public void Ogg_has_its_length_before_it_is_decoded_and_plays_whole()
    {
        using var reader = new VorbisReader(Narration);
        var expected = new float[reader.TotalSamples];
        reader.ReadSamples(expected);
        var clip = AudioClip.Load(Narration);
        // Nothing is decoded yet, but the length is already known.
        Assert.Equal((expected.Length, 0), (clip.SampleCount, clip.Ready.Length));

        using var host = new HeadlessHost();
        host.Show(new Node("Voice", new AudioSource { Clip = clip, PlayOnEnable = true }));

        // Listening runs 0.1 seconds past the clip's end, so only the clip's own stretch is
        // compared.
        Assert.Equal(expected, host.Listen(clip.Length + 0.1).Left[..expected.Length]);
    }

    [Fact]
    public void A_file_that_would_sound_wrong_is_refused_by_name()
    {
        // In order: an empty file, data one byte shorter than its header says, 8-bit samples, two
        // channels, a rate other than the mixer's, and an Ogg file cut short.
        byte[][] files =
        [
            [],
            Wav(1, 16, "00400080")[..^1],
            Wav(1, 8, "4080"),
            Wav(1, 16, "00400080", channels: 2),
            Wav(1, 16, "00400080", rate: 44_100),
            File.ReadAllBytes(Narration)[..^100],
        ];

        Assert.All(files, file => Assert.Contains(_path, Assert.Throws<InvalidDataException>(() => Load(file)).Message));
    }

    private static byte[] Wav(short encoding, short bits, string hex, short channels = 1, int rate = Mixer.SampleRate)
    {
        var data = Convert.FromHexString(hex.Replace(" ", ""));
        // The "note" chunk has an odd length of 1, so a padding byte follows its 42; a reader that
        // forgets the padding misses "fmt ". The RIFF size and the six bytes of byte rate and
        // block alignment stay zero.
        return
        [
            .. "RIFF\0\0\0\0WAVE"u8,
            .. "note"u8, 1, 0, 0, 0, 42, 0,
            .. "fmt "u8, 16, 0, 0, 0, .. BitConverter.GetBytes(encoding), .. BitConverter.GetBytes(channels),
            .. BitConverter.GetBytes(rate), .. new byte[6], .. BitConverter.GetBytes(bits),
            .. "data"u8, .. BitConverter.GetBytes(data.Length), .. data,
        ];
    }

    private AudioClip Load(byte[] file)
    {
        File.WriteAllBytes(_path, file);
        return AudioClip.Load(_path);
    }
}
