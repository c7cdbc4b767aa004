namespace Harklet.Tools;

/// <summary>Noise summed from sines that each fit the loop a whole number of times, so that it has no seam.</summary>
internal static class Maskers
{
    private const int LoopLength = 1 << 18;
    private const int WindowLength = 1 << 12;
    private const int Seed = 1;

    /// <summary>The ear's filter round the 1 kHz tone, one equivalent rectangular bandwidth wide.</summary>
    private const double FilterLow = 933;
    private const double FilterHigh = 1067;

    /// <summary>
    /// The tone masker's share of its power in that filter, in dB. A listener with the normal critical ratio, 17.5 dB over
    /// the noise's power per hertz, then hears the tone from 29.8 dB below the masker, near where the average track settles.
    /// </summary>
    private const double FilterShare = -26;

    /// <summary>12.8 Hz, the blade rate of a two-bladed rotor, which also fits the loop a whole number of times.</summary>
    private const int BladeBeats = 70;

    /// <summary>With each blade the rumble swells to 1.5 times its amplitude and falls to half of it.</summary>
    private const double BeatDepth = 0.5;

    /// <summary>
    /// A rotor's rumble over a floor of pink noise from 100 Hz to 8 kHz. The rumble lies below 500 Hz and beats at the blade
    /// rate; the ear's filter round the tone hears only the floor, which is steady.
    /// </summary>
    public static float[] Rotor()
    {
        var dice = new Random(Seed);
        var floor = Noise(Floor, dice);
        var rumble = Noise(Rumble, dice);
        for (var i = 0; i < rumble.Length; i++)
            rumble[i] *= 1 + BeatDepth * Math.Cos(Math.Tau * BladeBeats * i / LoopLength);

        // The rumble adds nothing to the filter, so the floor's power there, over the sum's, sets the rumble's gain.
        var floorShare = Share(Floor, FilterLow, FilterHigh);
        var gain = Math.Sqrt((floorShare / Math.Pow(10, FilterShare / 10) - 1) * MeanSquare(floor) / MeanSquare(rumble));
        var sum = new float[LoopLength];
        for (var i = 0; i < sum.Length; i++)
            sum[i] = (float)(floor[i] + gain * rumble[i]);
        return Signal.AtLevel(sum);
    }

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

        var noise = Noise(hertz => spectrum[(int)Math.Round(hertz * WindowLength / Mixer.SampleRate)], new Random(Seed));
        return Signal.AtLevel(Array.ConvertAll(noise, sample => (float)sample));
    }

    private static double Floor(double hertz) => hertz is >= 100 and <= 8000 ? 1 / hertz : 0;

    /// <summary>From 50 to 450 Hz, falling by 1.5 dB an octave, and 50 dB down by the ear's filter round the tone.</summary>
    private static double Rumble(double hertz) =>
        1 / Math.Sqrt(hertz) / (1 + Math.Pow(50 / hertz, 4)) / (1 + Math.Pow(hertz / 450, 16));

    private static void AddPower(float[] word, int start, double[] spectrum)
    {
        var window = new Complex[WindowLength];
        for (var i = Math.Max(0, -start); i < WindowLength && start + i < word.Length; i++)
            window[i] = word[start + i] * (0.5 - 0.5 * Math.Cos(Math.Tau * i / WindowLength));

        Fourier.Transform(window);
        for (var bin = 0; bin < spectrum.Length; bin++)
            spectrum[bin] += window[bin].Magnitude * window[bin].Magnitude;
    }

    private static double[] Noise(Func<double, double> powerAt, Random dice)
    {
        var sines = new Complex[LoopLength];
        for (var cycles = 1; cycles < LoopLength / 2; cycles++)
            sines[cycles] = Complex.FromPolarCoordinates(Math.Sqrt(powerAt(Hertz(cycles))), Math.Tau * dice.NextDouble());

        Fourier.Transform(sines);
        return Array.ConvertAll(sines, sum => sum.Real);
    }

    /// <summary>The share of a spectrum's power from <paramref name="low"/> to <paramref name="high"/> hertz.</summary>
    private static double Share(Func<double, double> powerAt, double low, double high)
    {
        double part = 0, whole = 0;
        for (var cycles = 1; cycles < LoopLength / 2; cycles++)
        {
            var hertz = Hertz(cycles);
            var power = powerAt(hertz);
            whole += power;
            if (hertz >= low && hertz <= high)
                part += power;
        }
        return part / whole;
    }

    private static double Hertz(int cycles) => (double)cycles * Mixer.SampleRate / LoopLength;

    private static double MeanSquare(double[] samples) => samples.Average(sample => sample * sample);
}
