using System.Net;
using System.Net.Sockets;
using Harklet.Headless;

namespace Harklet.Desktop.Tests;

public sealed class WarmUpsTests
{
    [Fact]
    public void Finishing_waits_for_the_warm_ups_under_way_and_lets_no_more_begin()
    {
        using var warmUps = new WarmUps(patience: TimeSpan.FromSeconds(30));
        using var begun = new ManualResetEventSlim();
        var over = false;
        warmUps.Apart(() =>
        {
            begun.Set();
            Thread.Sleep(200);
            over = true;
        });
        begun.Wait();

        Assert.True(warmUps.Finish());
        Assert.True(over);

        var late = false;
        warmUps.Apart(() => late = true);
        warmUps.Finish();
        Assert.False(late);
    }

    [Fact]
    public void A_portal_that_never_answers_holds_up_no_end()
    {
        // It takes the connection and says nothing.
        using var silent = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        silent.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        silent.Listen();
        var log = new MemoryLog();
        using var warmUps = new WarmUps(patience: TimeSpan.FromSeconds(5)) { Log = log };
        warmUps.Portal(new Uri($"http://{silent.LocalEndPoint}/"));
        using var connected = silent.Accept();

        Assert.True(warmUps.Finish());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_finish_that_runs_out_of_time_is_logged()
    {
        using var begun = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var log = new MemoryLog();
        using (var warmUps = new WarmUps(patience: TimeSpan.FromMilliseconds(50)) { Log = log })
        {
            warmUps.Apart(() =>
            {
                begun.Set();
                release.Wait();
            });
            begun.Wait();

            Assert.False(warmUps.Finish());
        }

        release.Set();
        Assert.Contains("Warm-ups were still running", Assert.Single(log.Lines));
    }
}
