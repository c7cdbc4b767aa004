namespace Harklet.Desktop.Tests;

public sealed class WarmUpTests
{
    [Fact]
    public void Finishing_waits_for_the_warm_ups_under_way_and_lets_no_more_begin()
    {
        using var begun = new ManualResetEventSlim();
        var over = false;
        WarmUp.Apart(() =>
        {
            begun.Set();
            Thread.Sleep(200);
            over = true;
        });
        begun.Wait();

        Assert.True(WarmUp.Finish(TimeSpan.FromSeconds(30)));
        Assert.True(over);

        var late = false;
        WarmUp.Apart(() => late = true);
        WarmUp.Finish(TimeSpan.FromSeconds(30));
        Assert.False(late);
    }
}
