namespace Harklet.Tools;

/// <summary>Reads recordings, and writes them as the app plays them: mono at the mixer's rate.</summary>
public static class ClipFile
{
    private const short BytesPerSample = sizeof(short);

    /// <summary>Reads a WAV of any rate and any number of channels.</summary>
    public static float[] Read(string path)
    {
        var clip = WavReader.Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), mixDown: true);
        return Resampler.Convert(clip.Samples, clip.SampleRate, Mixer.SampleRate);
    }

    /// <summary>Writes a 16-bit WAV.</summary>
    public static void Write(string path, float[] samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new BinaryWriter(File.Create(path));
        WriteHeader(file, samples.Length * BytesPerSample);
        foreach (var sample in samples)
            file.Write(short.CreateSaturating(MathF.Round(sample * 32_768)));
    }

    public static void WriteOgg(string path, float[] samples)
    {
        using var wav = new ScratchFile(".wav");
        Write(wav.Path, samples);

        // The stream's serial number is random unless given, and would change the file on every run.
        Command.Run("oggenc", "", "--quiet", "--quality", "3", "--serial", "1", "--output", path, wav.Path);
    }

    private static void WriteHeader(BinaryWriter file, int dataSize)
    {
        const int FormatSize = 16;
        const int HeaderSizeAfterLength = 36;
        const short IntegerSamples = 1;
        const short Channels = 1;

        file.Write("RIFF"u8);
        file.Write(HeaderSizeAfterLength + dataSize);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(IntegerSamples);
        file.Write(Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write((short)(BytesPerSample * 8));
        file.Write("data"u8);
        file.Write(dataSize);
    }
}
