/*
 * Prepares a temporary voice folder that holds a single synthetic word, then measures the word and
 * the masker that come out. The constructor lays out the folders for each case, Record writes the
 * take, VoiceFolder.Prepare works on the whole folder and Dispose deletes it.
 */
using Harklet.Tools;

namespace Harklet.Tests;

public sealed class VoiceFolderTests : IDisposable
{
    private readonly DirectoryInfo voice = Directory.CreateTempSubdirectory("harklet-voice-");
    private readonly string word;

    public VoiceFolderTests()
    {
        word = Path.Combine(voice.CreateSubdirectory("words").FullName, "Teapot.wav");
        voice.CreateSubdirectory("animals");
        voice.CreateSubdirectory("story");
    }

    public void Dispose() => voice.Delete(recursive: true);

    [Theory]
    [InlineData(16_000, 1)]
    [InlineData(44_100, 2)]
    [InlineData(96_000, 2)]
    public void A_recording_becomes_a_test_word_with_its_own_masker_and_then_stays_as_it_is(int rate, short channels)
    {
        // Half a second at 500 Hz in the middle of a take with an offset, and a whistle too high for the mixer's rate.
        var whistle = rate > 60_000 ? 30_000 : 0;
        // A whistle of 0 Hz adds nothing at the two lower rates. At 96,000 Hz it lies above half
        // of Meter.Rate and, if left in, would fold down from 30,000 to 18,000 Hz.
        Record(rate, channels, time => 0.05 + (time is > 0.3 and < 0.8 ? Sine(500, time) + Sine(whistle, time) : 0));

        VoiceFolder.Prepare(voice.FullName);

        var samples = AudioClip.Load(word).Samples.ToArray();
        var masker = AudioClip.Load(Path.Combine(voice.FullName, "masker.wav")).Samples.ToArray();
        Assert.Equal(0.5, (double)samples.Length / Meter.Rate, 0.03);
        Assert.Equal(-23, SoundLevel.Of(samples), 0.05);
        // The band round the tone must be as loud as the whole word, which leaves little room for
        // anything beside the tone.
        Assert.Equal(-23, Meter.Band(samples, 500), 0.2);
        Assert.Equal(-23, Meter.Band(masker, 500), 1.0);

        var prepared = File.ReadAllBytes(word);
        VoiceFolder.Prepare(voice.FullName);
        Assert.Equal(prepared, File.ReadAllBytes(word));
    }

    [Theory]
    [InlineData(0, "silent")]
    [InlineData(1, "peak")]
    public void An_unusable_recording_is_named_and_kept(int gain, string reason)
    {
        // With a gain of 1, a tone of amplitude 0.03 carries one sample of 0.9, 30 times as high.
        // Comparing with 0.5 is exact, as sample 24,000 of 48,000 gives just that value.
        Record(48_000, 1, time => gain * (time == 0.5 ? 0.9 : Sine(500, time) / 10));
        var recording = File.ReadAllBytes(word);

        var problem = Assert.Throws<InvalidDataException>(() => VoiceFolder.Prepare(voice.FullName));

        Assert.Contains(word, problem.Message);
        Assert.Contains(reason, problem.Message);
        Assert.Equal(recording, File.ReadAllBytes(word));
    }

    private static double Sine(double hertz, double time) => 0.3 * Math.Sin(Math.Tau * hertz * time);

    /// <summary>Writes one second of <paramref name="wave"/>, in the last channel only.</summary>
    private void Record(int rate, short channels, Func<double, double> wave)
    {
        var samples = new float[rate * channels];
        // Channels are interleaved: with two of them only the odd indexes are filled, and the
        // first channel stays silent.
        for (var i = 0; i < rate; i++)
            samples[(i + 1) * channels - 1] = (float)wave((double)i / rate);
        ClipFile.Write(word, samples);

        // ClipFile.Write is told neither channels nor rate, so both are written over its header:
        // the 16-bit channel count at byte 22, then the 32-bit rate. BinaryWriter picks the width
        // by type, so channels must stay a short.
        const int ChannelsOffset = 22;
        using var header = new BinaryWriter(File.OpenWrite(word));
        header.Seek(ChannelsOffset, SeekOrigin.Begin);
        header.Write(channels);
        header.Write(rate);
    }
}
