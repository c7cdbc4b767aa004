/*
 * Checks levels in decibels against full scale: a block's level is 20 log10 of its root mean
 * square, a gain's is 20 log10 of the gain, and silence or an empty block is at minus infinity.
 */
namespace Harklet.Engine.Tests;

public sealed class SoundLevelTests
{
    private const int Length = 4800;

    /// <summary>
    /// The sine has a period of 48 samples, so 100 whole cycles fit and its mean square is one
    /// half: 10 log10 0.5 is -3.0103. One full sample among 4800 gives -10 log10 4800, or -36.8124.
    /// </summary>
    public static TheoryData<string, float[], double> Blocks => new()
    {
        { "a full-scale sine", [.. Enumerable.Range(0, Length).Select(i => float.SinPi(i / 24f))], -3.0103 },
        { "half of full scale, held", [.. Enumerable.Repeat(-0.5f, Length)], -6.0206 },
        { "one sample of full scale in a hundred milliseconds", [1, .. new float[Length - 1]], -36.8124 },
        { "silence", new float[Length], double.NegativeInfinity },
        { "no samples", [], double.NegativeInfinity },
    };

    /// <summary>Rounded, so that a level that is not a number fails, as it would pass a tolerance.</summary>
    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_block_is_at_the_level_of_its_rms(string block, float[] samples, double level) =>
        Assert.True(Math.Round(SoundLevel.Of(samples), 4) == level, $"{block}: {SoundLevel.Of(samples)} dB");

    [Fact]
    public void A_gain_is_at_twenty_times_its_logarithm()
    {
        Assert.Equal(-6.0206, SoundLevel.OfGain(0.5), 1e-4);
        Assert.Equal(double.NegativeInfinity, SoundLevel.OfGain(0));
    }
}
