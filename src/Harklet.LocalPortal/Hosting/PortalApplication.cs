using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Harklet.LocalPortal;

/// <summary>Every path of the portal, and what becomes of a request that goes wrong.</summary>
internal sealed class PortalApplication : IHttpApplication<HttpContext>
{
    private readonly Dictionary<string, (string Method, Func<Call, Task<Reply>> Answer)> _routes;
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
            ["/access/api/token-auth/"] = (HttpMethods.Post, logins.LogIn),
            ["/access/api/test-auth/"] = (HttpMethods.Get, Now(logins.Test)),
            ["/access/api/region/"] = (HttpMethods.Get, Now(_ => Reply.RawJson("""{"country_code":null}"""))),
            ["/portal/players/api/get_organisations"] = (HttpMethods.Get, Now(players.Organisations)),
            ["/portal/players/api/get_players"] = (HttpMethods.Get, Now(players.OfOrganisation)),
            ["/portal/players/api/list"] = (HttpMethods.Get, Now(players.List)),
            ["/portal/players/api/full"] = (HttpMethods.Get, Now(players.Full)),
            ["/portal/players/api/save"] = (HttpMethods.Post, Now(players.Save)),
            ["/portal/players/api/add"] = (HttpMethods.Post, Now(players.Add)),
            ["/portal/players/api/delete"] = (HttpMethods.Post, Now(players.Delete)),
            ["/results/api/getresult/"] = (HttpMethods.Post, Now(results.Score)),
            ["/results/api/updateresult/"] = (HttpMethods.Post, Now(results.Score)),
            ["/results/api/emailresult/"] = (HttpMethods.Post, Now(ResultsApi.Email)),
            ["/results/api/getversion/"] = (HttpMethods.Post, Now(ResultsApi.Version)),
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
            return await route.Answer(await Call.Read(request));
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

    private static Func<Call, Task<Reply>> Now(Func<Call, Reply> answer) => call => Task.FromResult(answer(call));
}
