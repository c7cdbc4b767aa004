/*
 * Fills a list with far more records than fit on screen and checks that few rows exist while
 * scrolling and searching still reach the rest.
 */
using Harklet.Screens;

namespace Harklet.Tests;

public sealed class LongListTests : ListFixture
{
    [Theory]
    [InlineData(false, 2000)]
    [InlineData(true, 500)]
    public void A_long_list_builds_only_the_rows_in_view_and_still_reaches_every_record(bool sessions, int count)
    {
        for (var i = 1; i <= count; i++)
            SessionCollection.instance.sessions.Add(new Session { playerData = AddPlayer($"Child {i}") });
        if (sessions)
            App.Click("Last Session");
        else
            OpenPlayers();
        Assert.Equal($"Child {count}", Listed[0]);

        App.Wheel(Row(Listed[0]).Node.Rect.ScreenBounds.Centre, -10 * count);
        Assert.Equal("Child 1", Listed[^1]);
        Assert.InRange(Listed.Length, 4, 10);

        Search("child 1");
        // The newest come first, so the highest match leads: 1999 of 2000 players, but 199 of 500
        // sessions.
        Assert.Equal(sessions ? "Child 199" : "Child 1999", Listed[0]);
        Assert.True(App.CanReach(App.Find<RecordRow>().Node));
    }
}
