/*
 * Checks that Test.getStats works on the trials after the practice marker and gives nothing for
 * fewer than eleven.
 */
using Harklet.Headless;

namespace Harklet.Tests;

public sealed class TestStatisticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 15 trials less 5 leave ten, one too few. Marker 99 leaves 21 of 120, yet counts as practice.
    /// </summary>
    [Theory]
    [InlineData(99, 120)]
    [InlineData(5, 15)]
    public void Nothing_is_computed_during_practice_or_below_eleven_measurements(int marker, int trials) =>
        Assert.Equal(0, Measured(marker, Enumerable.Repeat(4f, trials)).n);

    [Fact]
    public void The_statistics_cover_the_measurement_trials_alone()
    {
        // Dropping 40 and 30 leaves six 6s and five 4s: 56 / 11 = 5.0909.
        var test = Measured(2, [40, 30, 6, 4, 6, 4, 6, 4, 6, 4, 6, 4, 6]);

        Assert.Equal(11, test.n);
        Assert.Equal(
            [5.0909f, 1.0445f, 0.3149f, 0.6298f], [test.mean, test.sd, test.se, test.ase], (a, b) => Math.Abs(a - b) < 1e-4);
    }

    private static Test Measured(int marker, IEnumerable<float> ratios)
    {
        var test = new Test { practiceMarker = marker, trials = [.. ratios.Select(snr => new Trial { snr = snr })] };
        test.getStats();
        return test;
    }
}
