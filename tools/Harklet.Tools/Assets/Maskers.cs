namespace Harklet.Tools;

/// <summary>Steady noise, summed from sines that each fit the loop a whole number of times, so that it has no seam.</summary>
internal static class Maskers
{
    private const int LoopLength = 1 << 18;
    private const int WindowLength = 1 << 12;
    private const int Seed = 1;

    /// <summary>Pink noise from 100 Hz to 8 kHz.</summary>
    public static float[] Broadband() => Noise(hertz => hertz is >= 100 and <= 8000 ? 1 / hertz : 0);

    /// <summary>Noise with the long-term spectrum of <paramref name="words"/>.</summary>
    public static float[] ShapedLike(IEnumerable<float[]> words)
    {
        var spectrum = new double[WindowLength / 2 + 1];
        foreach (var word in words)
        {
            // Windows hang over both ends, so that every sample of a short word weighs the same.
            for (var start = -WindowLength; start < word.Length; start += WindowLength / 4)
                AddPower(word, start, spectrum);
        }

        return Noise(hertz => spectrum[(int)Math.Round(hertz * WindowLength / Mixer.SampleRate)]);
    }

    private static void AddPower(float[] word, int start, double[] spectrum)
    {
        var window = new Complex[WindowLength];
        for (var i = Math.Max(0, -start); i < WindowLength && start + i < word.Length; i++)
            window[i] = word[start + i] * (0.5 - 0.5 * Math.Cos(Math.Tau * i / WindowLength));

        Fourier.Transform(window);
        for (var bin = 0; bin < spectrum.Length; bin++)
            spectrum[bin] += window[bin].Magnitude * window[bin].Magnitude;
    }

    private static float[] Noise(Func<double, double> powerAt)
    {
        var dice = new Random(Seed);
        var sines = new Complex[LoopLength];
        for (var cycles = 1; cycles < LoopLength / 2; cycles++)
        {
            var power = powerAt((double)cycles * Mixer.SampleRate / LoopLength);
            sines[cycles] = Complex.FromPolarCoordinates(Math.Sqrt(power), Math.Tau * dice.NextDouble());
        }

        Fourier.Transform(sines);
        return Signal.AtLevel(Array.ConvertAll(sines, sum => (float)sum.Real));
    }
}
