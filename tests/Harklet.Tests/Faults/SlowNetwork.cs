using Harklet.Testing;

namespace Harklet.Tests.Faults;

/// <summary>Keeps requests back while the app runs on, so that input can land in the middle of an exchange.</summary>
internal sealed class SlowNetwork(TestPortal portal) : DelegatingHandler(portal)
{
    private volatile TaskCompletionSource? _stall;
    private TimeSpan _patience;

    /// <summary>Waits for the requests that are under way; false when they are being kept back.</summary>
    public bool Settled(HeadlessApp app) => _stall is null && Task.WaitAll([.. app.Stage.Web.Calls], app.NetworkPatience);

    public void Stall(HeadlessApp app)
    {
        if (Settled(app))
            (_stall, _patience, app.NetworkPatience) = (new TaskCompletionSource(), app.NetworkPatience, TimeSpan.Zero);
    }

    public void Release(HeadlessApp app)
    {
        if (Interlocked.Exchange(ref _stall, null) is not { } stall)
            return;
        stall.SetResult();
        app.NetworkPatience = _patience;
        Settled(app);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        await (_stall?.Task ?? Task.CompletedTask);
        return await base.SendAsync(request, cancellationToken);
    }
}
