/*
 * Checks the statistics of a level track and the choice of the part that is kept, with short
 * tracks whose results can be worked out by hand.
 */
namespace Harklet.Tests;

public sealed class TrackUtilitiesTests
{
    private static readonly List<float> Track = [40, 34, 28, 31, 25, 28, 31, 28, 25, 28, 22, 25, 28];

    [Fact]
    public void Statistics_match_those_worked_by_hand()
    {
        var stats = TrackUtilities.CalculateTrackStats([1, 2, 3]);
        Assert.Equal((2f, 1f, 0), (stats.mean, stats.std, stats.reversals));
        // Twice the standard error: 2 × 1 / √3. A single level gives 0 instead of a division by
        // zero.
        Assert.Equal(1.1547, stats.ase, 4);
        Assert.Equal(0, TrackUtilities.GetASE([5]));
        // Down, up, down, flat, up: the repeated -31 is no turn of its own, so three remain.
        Assert.Equal(3, TrackUtilities.GetReversals([-22, -28, -25, -31, -31, -28]));
    }

    /// <summary>
    /// At a bound of 1.5 no tail is steady enough, and the whole track comes back.
    /// </summary>
    [Theory]
    [InlineData(4f, 2)]
    [InlineData(2f, 2)]
    [InlineData(1.5f, 0)]
    public void The_steadiest_tail_wins_unless_its_error_is_over_the_bound(float maxError, int start) =>
        Assert.Equal(Track[start..], TrackUtilities.trimTrackASE(Track, 0, maxError));

    [Fact]
    public void Negative_levels_keep_the_whole_tail_and_may_lose_their_end()
    {
        List<float> drifting = [-40, -43, -40, -43, -40, -43, -40, -43, -40, -43, -49, -55];
        Assert.Equal(0, TrackUtilities.getBestStartingPoint(Track.ConvertAll(level => -level), 0, 9));
        Assert.Equal(drifting[..10], TrackUtilities.trimTrackASE(drifting, 0, 4));
    }

    [Fact]
    public void A_late_start_moves_back_but_never_before_the_track()
    {
        // Of 13 levels, a start at 9 would leave four; it moves back to 4 so that nine remain.
        Assert.Equal(Track[4..], TrackUtilities.getRule2bTrack(Track, 9, 9));
        Assert.Equal(8, TrackUtilities.getBestStartingPoint(Track, 10, 9));
        Assert.Equal(Track[..3], TrackUtilities.trimTrackASE(Track[..3], 1, 4));
    }
}
