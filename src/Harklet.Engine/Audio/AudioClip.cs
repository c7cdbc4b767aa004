namespace Harklet.Engine;

/// <summary>Mono sound as samples between -1 and 1.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;
    private readonly OggDecoder? _decoder;

    public AudioClip(string name, float[] samples, int sampleRate = Mixer.SampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        _samples = samples;
    }

    private AudioClip(string name, OggDecoder decoder) : this(name, [], decoder.SampleRate)
    {
        SampleCount = decoder.SampleCount;
        _decoder = decoder;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Every sample. A compressed clip is decoded first.</summary>
    public ReadOnlySpan<float> Samples => _decoder is null ? _samples : _decoder.DecodeAll();

    /// <summary>The samples that can be had without waiting, which is all that the sound thread may ask for.</summary>
    internal ReadOnlySpan<float> Ready => _decoder is null ? _samples : _decoder.Decoded;

    /// <summary>Reads a WAV or Ogg Vorbis file and names the clip after it. Ogg is only decoded once it is needed.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or is not mono at the mixer's rate.</exception>
    public static AudioClip Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var file = File.ReadAllBytes(path);
        try
        {
            var clip = file.AsSpan().StartsWith("OggS"u8)
                ? new AudioClip(name, new OggDecoder(file))
                : WavReader.Read(name, file);
            return clip.SampleRate == Mixer.SampleRate
                ? clip
                : throw new InvalidDataException($"It has {clip.SampleRate} samples a second, not {Mixer.SampleRate}.");
        }
        catch (InvalidDataException problem)
        {
            throw new InvalidDataException($"{path} cannot be played. {problem.Message}", problem);
        }
    }

    /// <summary>Fills <paramref name="destination"/> from sample <paramref name="offset"/> on, wrapping at the end.</summary>
    public void Read(Span<float> destination, int offset)
    {
        var all = Samples;
        if (all.IsEmpty)
        {
            destination.Clear();
            return;
        }

        for (offset %= all.Length; !destination.IsEmpty; offset = 0)
        {
            var count = Math.Min(destination.Length, all.Length - offset);
            all.Slice(offset, count).CopyTo(destination);
            destination = destination[count..];
        }
    }

    public override string ToString() => Name;

    internal void BeginDecoding() => _decoder?.Begin();

    internal void FinishDecoding() => _decoder?.DecodeAll();
}
