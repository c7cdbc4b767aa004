namespace Harklet.Desktop.Tests;

public sealed class LauncherTests
{
    [ServerFact]
    public void A_local_portal_that_fails_to_start_or_never_does_ends_the_run_with_its_cause()
    {
        foreach (var (start, patience, cause) in new[]
        {
            (Task.FromException(new IOException("the socket went away")), TimeSpan.FromSeconds(30), typeof(IOException)),
            (new TaskCompletionSource().Task, TimeSpan.FromMilliseconds(100), typeof(TimeoutException)),
        })
        {
            using var window = new RealWindow();

            var fault = Launcher.AwaitServing(start, patience, window.Host, CancellationToken.None).Result;

            Assert.IsType(cause, fault);
            Soon.True(() => window.HasStopped);
        }
    }

    [ServerFact]
    public void A_portal_that_serves_or_a_run_that_ends_first_leaves_the_run_alone()
    {
        using var window = new RealWindow();
        using var ended = new CancellationTokenSource();
        var never = Launcher.AwaitServing(new TaskCompletionSource().Task, TimeSpan.FromSeconds(30), window.Host, ended.Token);

        Assert.Null(Launcher.AwaitServing(Task.CompletedTask, TimeSpan.FromSeconds(30), window.Host, default).Result);
        ended.Cancel();
        Assert.Null(never.Result);
        Assert.False(window.HasStopped);
    }
}
