/*
 * Runs the connector and the account's region check against a small Kestrel server, with the real
 * HTTP handler inside a headless host. The constructor starts the server, then the host, and then
 * points the app at the server. Finish steps the host until a request's routine ends and picks up
 * its outcome by key. Answer plays the server: it notes paths and headers, obeys _redirects, and
 * otherwise chooses its reply from the path. Listener stands for another origin and counts the
 * connections made to it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Harklet.App;
using Harklet.Headless;
using Harklet.Portal;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Harklet.Tests;

/// <summary>The connector against a real server on the loopback interface.</summary>
public sealed class TransportTests : IDisposable
{
    private readonly WebApplication _server;
    private readonly SameOriginRedirects _http = new(useProxy: false);
    /// <summary>
    /// Completed only in Dispose. Until then Answer holds the region request open, which is how a
    /// test can see it time out.
    /// </summary>
    private readonly TaskCompletionSource _released = new();
    /// <summary>
    /// Keyed by the path without its leading slash but with any trailing one, as Answer looks it
    /// up. An entry must be set before the request is sent.
    /// </summary>
    private readonly ConcurrentDictionary<string, (int Status, string Location)> _redirects = new();
    /// <summary>
    /// Filled on the server's threads while the test's thread may be reading, hence the concurrent
    /// queues.
    /// </summary>
    private readonly ConcurrentQueue<string> _headers = new();
    private readonly ConcurrentQueue<string> _paths = new();
    private readonly HeadlessHost _host;
    private readonly HKConnector _connector;

    public TransportTests()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system choose a free port, so test runs do not collide.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _server = builder.Build();
        _server.Run(Answer);
        _server.StartAsync().Wait();

        _host = new HeadlessHost(new() { Http = _http });
        HarkletApp.Wire();
        // Urls holds the chosen port only once the server has started, so this must come after
        // StartAsync.
        AppOptions.Current = new() { PortalAddress = new Uri(_server.Urls.Single()), IsDebugBuild = false };
        _connector = Account.Instance.connector;
    }

    public void Dispose()
    {
        // Comes first because a request still waiting in Answer would otherwise hold up the
        // server's shutdown.
        _released.SetResult();
        _host.Dispose();
        _http.Dispose();
        _server.DisposeAsync().AsTask().Wait();
    }

    [Fact]
    public void A_form_goes_as_multipart_fields_with_the_regions_language()
    {
        Account.Instance.appLocale = "MX";
        _connector.addDictionaryToForm(
            new() { ["name"] = "Zoë \"小\"", ["empty"] = "", ["age"] = 6.5f, ["esl"] = true, ["none"] = null });

        var outcome = Finish(_connector.POST("echo", "k"), "k");

        Assert.Equal(200, outcome.responseCode);
        // The empty value is left out, while null goes as the text null and true in lower case.
        // The third part is empty because no token has been set.
        Assert.Equal("POST|es-MX||multipart/form-data|name=Zoë \"小\"&age=6.5&esl=true&none=null", outcome.message);
        // The fields are used up by the request, so they cannot go out again with the next one.
        Assert.Empty(_connector.tempFormData);
    }

    /// <summary>
    /// A record passed to POST becomes the body in place of form fields, with its null and zero
    /// members written out too.
    /// </summary>
    [Fact]
    public void A_record_goes_as_JSON() => Assert.Equal(
        """POST|en-US||application/json|{"order":3,"success":false,"stimuli":null,"selected":null,"db":0,"reactionTime":0}""",
        Finish(_connector.POST("echo", "k", new CalibrationTrial { order = 3 }), "k").message);

    [Theory]
    [InlineData("status/204", 200, "")]
    [InlineData("status/403", 403, "no")]
    [InlineData("status/500", 500, "no")]
    public void Any_success_is_200_and_an_error_keeps_its_status_and_body(string path, long code, string message)
    {
        // With an empty key the outcome is filed under the path itself, so the path is also what
        // Finish looks up.
        var outcome = Finish(_connector.GET(path, ""), path);

        Assert.Equal((code, message), (outcome.responseCode, outcome.message));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("no address ")]
    [InlineData(null)]
    public void A_refused_or_broken_connection_is_minus_one(string? address)
    {
        _connector.init(address ?? "");

        // The path matters if the request does reach the server: it sends part of an answer and
        // drops the connection, which must end as -1 as well.
        Assert.Equal(-1, Finish(_connector.GET("hang-up", "k"), "k").responseCode);
        Assert.Contains(_host.Log.Lines, line => line.StartsWith("Network Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_region_check_gives_up_after_five_real_seconds_and_takes_the_devices_region()
    {
        _host.NetworkPatience = TimeSpan.FromMilliseconds(100);
        // With the stage's time stopped, the check can only give up if it measures time that
        // ignores the scale.
        _host.Stage.Time.Scale = 0;
        _connector.StartRoutine(Account.Instance.checkIPForRegion());

        _host.Run(4.9);
        // While the request is under way its code is -2 and the region is still the starting one.
        // The two runs add up to 5.1 seconds, just past the limit.
        Assert.Equal((-2, "US"), (_connector.webRequests["ip-check"].responseCode, Account.Instance.appLocale));

        _host.Run(0.2);
        var outcome = _connector.webRequests["ip-check"];
        Assert.Equal((-1, "Request has artifically timed out."), (outcome.responseCode, outcome.message));
        Assert.Equal("AU", Account.Instance.appLocale);
    }

    [Fact]
    public void A_key_is_taken_until_five_seconds_after_its_request_completes()
    {
        // The first outcome keeps k, so the second GET is filed under k0 and the next free key is
        // k1.
        Finish(_connector.GET("echo", "k"), "k");
        Finish(_connector.GET("echo", "k"), "k0");
        Assert.Equal("k1", _connector.key("k"));

        // A POST does not move to a free key: its 500 is found under k, in place of the earlier
        // 200, and the clash is logged.
        Assert.Equal(500, Finish(_connector.POST("status/500", "k"), "k").responseCode);
        Assert.Contains(_host.Log.Lines, line => line.StartsWith("Key k already exists", StringComparison.Ordinal));

        // Just past the five seconds, so the outcomes under k and k0 must both be gone.
        _host.Run(5.1);
        Assert.Empty(_connector.webRequests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Credentials_never_reach_the_log_and_a_players_values_only_in_debug_builds(bool isDebugBuild)
    {
        AppOptions.Current = AppOptions.Current with { IsDebugBuild = isDebugBuild };

        _connector.addDictionaryToForm(new() { ["password"] = "s3cret" });
        // The server echoes the fields with status 400, so the value is in the request and again
        // in the error body, and neither may be logged.
        Finish(_connector.POST("echo/400", "login"), "login");
        // The issued token has the same text as the password, so one search of the log covers
        // both.
        Finish(_connector.GET("issue", "issue"), "issue");
        _connector.addDictionaryToForm(new() { ["name"] = "Matilda" });
        Finish(_connector.POST("echo/400", "player"), "player");

        Assert.DoesNotContain(_host.Log.Lines, line => line.Contains("s3cret"));
        Assert.Equal(isDebugBuild, _host.Log.Lines.Any(line => line.Contains("Matilda")));
    }

    [Theory]
    [InlineData("access/api/token-auth/", "password")]
    [InlineData("results/api/getresult/", "data")]
    [InlineData("access/api/region/", null)]
    public void A_redirect_to_another_port_fails_the_request_and_sends_nothing_there(string path, string? field)
    {
        using var elsewhere = new Listener(IPAddress.Loopback, 0);
        // Status 307 asks for the same method and body again, so following it would hand the
        // form's fields to the other port.
        _redirects[path] = (307, $"http://127.0.0.1:{elsewhere.Port}/{path}");

        if (field is null)
        {
            // The region check ends quietly when its request fails and falls back to the device's
            // region, so that is what is checked here.
            var check = _connector.StartRoutine(Account.Instance.checkIPForRegion());
            _host.RunUntil(() => check.IsDone);
            Assert.Equal("AU", Account.Instance.appLocale);
        }
        else
        {
            _connector.prepareField("username", "olive");
            _connector.prepareField(field, new string('x', 10_591));
            Assert.Equal(-1, Finish(_connector.POST(path, "k"), "k").responseCode);
        }

        // Not even a connection may be opened, which is stricter than finding that no data
        // arrived.
        Assert.Equal(0, elsewhere.Connections);
        Assert.Contains(_host.Log.Lines, line => line.Contains($"127.0.0.1:{elsewhere.Port}, was not followed"));
    }

    [Theory]
    [InlineData("http://localhost:{port}/echo")]
    [InlineData("https://127.0.0.1:{port}/echo")]
    [InlineData("/loop")]
    public void A_redirect_to_another_name_or_scheme_or_in_a_loop_fails(string location)
    {
        // The port is known only at run time and attribute arguments must be constants, so it is
        // filled in here. Host name and scheme each count as part of the origin, even with the
        // port unchanged.
        _redirects["old"] = (307, location.Replace("{port}", $"{new Uri(_server.Urls.Single()).Port}"));
        _redirects["loop"] = (302, "/loop");

        var outcome = Finish(_connector.POST("old", "k"), "k");

        Assert.Equal(-1, outcome.responseCode);
        Assert.Contains("not followed", outcome.message, StringComparison.Ordinal);
        Assert.DoesNotContain("/echo", _paths);
    }

    /// <summary>
    /// A 307 repeats the POST with its fields. A 303 turns it into a GET without a body, so the
    /// content type and fields come back empty, but the token still goes along.
    /// </summary>
    [Theory]
    [InlineData(307, "POST|en-US|Token t0k3n|multipart/form-data|name=Zoë")]
    [InlineData(303, "GET|en-US|Token t0k3n||")]
    public void A_redirect_to_the_same_address_is_followed_with_the_token(int status, string echo)
    {
        _redirects["old"] = (status, "/echo");
        LoginAuthentication.Instance.token = "t0k3n";
        _connector.prepareField("name", "Zoë");

        var outcome = Finish(_connector.POST("old", "k"), "k");

        Assert.Equal((200, echo), (outcome.responseCode, outcome.message));
    }

    [Fact]
    public void A_token_that_would_add_headers_fails_the_login_and_goes_nowhere()
    {
        var login = LoginAuthentication.Instance;
        // The card's controller is taken only after the popup has been shown and a step has run.
        login.ShowLoginPopup(null);
        _host.Step();
        var card = login.authCardController!;
        // The server answers this login with a token containing a line break and a further header
        // line, which must be refused, not stored.
        login.Login("olive", "a wren", null);
        _host.RunUntil(() => !card.IsBusy);

        // One more request, because a token that had been kept would go out in its headers.
        Finish(_connector.GET("echo", "next"), "next");

        Assert.Equal("", login.token);
        Assert.DoesNotContain(_headers, header => header.Contains("X-Injected", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The key must be the one the outcome was filed under, which differs from the one asked for
    /// when a GET finds it taken. The outcome has to be read soon, as it is removed five seconds
    /// after completion.
    /// </summary>
    private HKConnector.HKWebRequest Finish(IEnumerator<Wait> request, string key)
    {
        var routine = _connector.StartRoutine(request);
        _host.RunUntil(() => routine.IsDone);
        return _connector.webRequests[key];
    }

    private async Task Answer(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        _paths.Enqueue(request.Path);
        foreach (var header in request.Headers)
            _headers.Enqueue($"{header.Key}: {header.Value}");
        // Redirects are looked up before the path is interpreted, so an entry overrides whatever
        // the path would otherwise answer.
        if (_redirects.TryGetValue(request.Path.Value!.TrimStart('/'), out var redirect))
        {
            (response.StatusCode, response.Headers.Location) = (redirect.Status, redirect.Location);
            return;
        }

        // "/echo/400" splits into "", "echo" and "400", so index 1 chooses the reply and a numeric
        // last part sets the status. The status has to be set before the first write, which sends
        // the headers.
        var path = request.Path.Value!.Split('/');
        if (int.TryParse(path[^1], out var status))
            response.StatusCode = status;

        switch (path[1])
        {
            case "echo":
                var body = request.HasFormContentType
                    ? string.Join('&', (await request.ReadFormAsync()).Select(field => $"{field.Key}={field.Value}"))
                    : await new StreamReader(request.Body).ReadToEndAsync();
                await response.WriteAsync(string.Join(
                    '|', request.Method, request.Headers.AcceptLanguage, request.Headers.Authorization,
                    request.ContentType?.Split(';')[0], body));
                break;
            case "issue":
                await response.WriteAsync("""{"token": "s3cret"}""");
                break;
            case "hang-up":
                await response.WriteAsync("half an ans");
                context.Abort();
                break;
            // Must stand before the plain "access" case, which would otherwise catch the login and
            // leave it waiting.
            case "access" when request.Path == "/access/api/token-auth/":
                await response.WriteAsync("{\"token\": \"abc\\r\\nX-Injected: yes\"}");
                break;
            case "access":
                await _released.Task;
                break;
            case "status" when status >= 400:
                await response.WriteAsync("no");
                break;
        }
    }

    /// <summary>A server that counts the connections made to it, and takes what each one sends.</summary>
    private sealed class Listener : IDisposable
    {
        private readonly TcpListener _listener;
        private int _connections;

        public Listener(IPAddress address, int port)
        {
            _listener = new TcpListener(address, port);
            _listener.Start();
            // Left running in the background; stopping the listener in Dispose is what ends it.
            _ = Serve();
        }

        /// <summary>
        /// Read from the bound socket, since the port asked for may be 0.
        /// </summary>
        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public int Connections => Volatile.Read(ref _connections);

        public ConcurrentQueue<string> Received { get; } = new();

        public void Dispose() => _listener.Stop();

        // Until the other side has been silent for a second.
        private static async Task<string> ReadAll(NetworkStream stream)
        {
            var received = new MemoryStream();
            var buffer = new byte[1 << 16];
            try
            {
                while (true)
                {
                    // A new timer for each read, so the second is counted from the last data
                    // received and not from the start. A read of 0 bytes means the other side has
                    // closed.
                    using var silence = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                    if (await stream.ReadAsync(buffer, silence.Token) is var count and > 0)
                        received.Write(buffer, 0, count);
                    else
                        break;
                }
            }
            catch (OperationCanceledException)
            {
            }

            return Encoding.UTF8.GetString(received.ToArray());
        }

        private async Task Serve()
        {
            try
            {
                while (true)
                {
                    using var client = await _listener.AcceptTcpClientAsync();
                    // Counted before anything is read, so a connection that sends nothing still
                    // shows.
                    Interlocked.Increment(ref _connections);
                    Received.Enqueue(await ReadAll(client.GetStream()));
                }
            }
            catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException or OperationCanceledException)
            {
            }
        }
    }
}
