using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;
using MinDataRate = Microsoft.AspNetCore.Server.Kestrel.Core.MinDataRate;

namespace Harklet.LocalPortal;

/// <summary>Every path of the portal, and what becomes of a request that goes wrong.</summary>
[SuppressMessage("Reliability", "CA1001", Justification = "The semaphore makes no wait handle, so holds nothing to free.")]
internal sealed class PortalApplication : IHttpApplication<HttpContext>
{
    // A login's form and each path's own are small; only a package or a player can be large, as the app's fields have
    // no bounds of their own.
    private const int SmallForm = 16 << 10;
    private const int LargeForm = 1 << 20;

    // Reading and answering a large form costs some times its size, so only a few are handled at once. On loopback a
    // whole package comes in a moment, so a sender that dawdles over one is cut off, whether or not its turn has come.
    private const int LargeFormsAtOnce = 4;
    private static readonly MinDataRate BriskSender = new(bytesPerSecond: 64 << 10, gracePeriod: TimeSpan.FromSeconds(2));

    private readonly SemaphoreSlim _largeForms = new(LargeFormsAtOnce);
    private readonly Dictionary<string, Route> _routes;
    private readonly Action<string>? _logError;

    public PortalApplication(PortalOptions options, Lazy<AccountsFile> accounts)
    {
        _logError = options.LogError;
        var logins = new Logins(accounts, options.Clock);
        var roster = new Roster(accounts, Path.Combine(options.DataFolder, "players.json"));
        var players = new PlayersApi(logins, roster);
        var archive = new SessionArchive(
            Path.Combine(options.DataFolder, "sessions"), options.MostSessions, options.MostSessionsOfOneOrganisation);
        var results = new ResultsApi(logins, roster, archive, options.Clock);
        _routes = new()
        {
            ["/access/api/token-auth/"] = new(HttpMethods.Post, SmallForm, logins.LogIn),
            ["/access/api/test-auth/"] = Get(logins.Test),
            ["/access/api/region/"] = Get(_ => Reply.RawJson("""{"country_code":null}""")),
            ["/portal/players/api/get_organisations"] = Get(players.Organisations),
            ["/portal/players/api/get_players"] = Get(players.OfOrganisation),
            ["/portal/players/api/list"] = Get(players.List),
            ["/portal/players/api/full"] = Get(players.Full),
            ["/portal/players/api/save"] = Post(LargeForm, players.Save),
            ["/portal/players/api/add"] = Post(LargeForm, players.Add),
            ["/portal/players/api/delete"] = Post(SmallForm, players.Delete),
            ["/results/api/getresult/"] = Post(LargeForm, results.Score),
            ["/results/api/updateresult/"] = Post(LargeForm, results.Score),
            ["/results/api/emailresult/"] = Post(LargeForm, ResultsApi.Email),
            ["/results/api/getversion/"] = Post(SmallForm, ResultsApi.Version),
        };
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var reply = await Answer(context.Request);
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = $"{reply.MediaType}; charset=utf-8";
        if (reply.Status == StatusCodes.Status401Unauthorized)
            context.Response.Headers.WWWAuthenticate = Call.TokenScheme;
        await context.Response.WriteAsync(reply.Body);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    private async Task<Reply> Answer(HttpRequest request)
    {
        if (!_routes.TryGetValue(request.Path.Value ?? "", out var route))
            return Reply.Error(StatusCodes.Status404NotFound, "There is no such path.");
        if (request.Method != route.Method)
        {
            request.HttpContext.Response.Headers.Allow = route.Method;
            return Reply.Error(StatusCodes.Status405MethodNotAllowed, $"Use {route.Method}.");
        }

        try
        {
            if (route.MostBytes <= SmallForm || request.ContentLength <= SmallForm)
                return await route.Answer(await Call.Read(request, route.MostBytes));

            var begun = Stopwatch.GetTimestamp();
            if (request.HttpContext.Features.Get<IHttpMinRequestBodyDataRateFeature>() is { } rate)
                rate.MinDataRate = BriskSender;

            // A form that the connection holds whole costs no more to answer than what it already holds.
            if (await Call.Arrived(request, route.MostBytes, PortalServer.MaxBufferedBytes))
                return await route.Answer(await Call.Read(request, route.MostBytes));

            await TakeTurn(request, begun);
            try
            {
                return await route.Answer(await Call.Read(request, route.MostBytes));
            }
            finally
            {
                _largeForms.Release();
            }
        }
        catch (BadHttpRequestException refusal)
        {
            return Reply.Error(refusal.StatusCode, refusal.Message);
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            _logError?.Invoke($"The local portal could not answer {request.Path}: {fault}");
            return Reply.Error(StatusCodes.Status500InternalServerError, "The portal could not answer.");
        }
    }

    /// <summary>
    /// Waits for one of the few places, for as long as a brisk sender takes over the whole body from the request's start;
    /// past that the connection is cut off, as one that dawdles is.
    /// </summary>
    private async Task TakeTurn(HttpRequest request, long begun)
    {
        var length = request.ContentLength ?? LargeForm;
        var patience = BriskSender.GracePeriod + TimeSpan.FromSeconds((double)length / BriskSender.BytesPerSecond)
            - Stopwatch.GetElapsedTime(begun);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.HttpContext.RequestAborted);
        deadline.CancelAfter(patience > TimeSpan.Zero ? patience : TimeSpan.Zero);
        try
        {
            await _largeForms.WaitAsync(deadline.Token);
        }
        catch (OperationCanceledException)
        {
            request.HttpContext.Abort();
            throw;
        }
    }

    private static Route Get(Func<Call, Reply> answer) => new(HttpMethods.Get, 0, call => Task.FromResult(answer(call)));

    private static Route Post(int mostBytes, Func<Call, Reply> answer) =>
        new(HttpMethods.Post, mostBytes, call => Task.FromResult(answer(call)));

    private sealed record Route(string Method, int MostBytes, Func<Call, Task<Reply>> Answer);
}
