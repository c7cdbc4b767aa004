/*
 * Runs a real PortalServer on a temporary folder and speaks to it through one HttpClient. The
 * constructor writes the accounts file, if there is one, and starts the server; Get, Post and
 * LogIn all go through Send, which returns the status and body as an Answer. The folder, the error
 * list and the client's token outlive Restart, while the server is replaced. Dispose ends it all
 * and deletes the folder.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Harklet.LocalPortal.Tests;

/// <summary>A portal on a folder of its own. Olive owns organisation 1 and observes 2; Sam supervises 2.</summary>
internal sealed class RunningPortal : IDisposable
{
    public const string Password = "a wren sings";

    // A busy machine may take more than the usual second to refuse an oversized body before it is sent.
    private readonly HttpClient _http = new(new SocketsHttpHandler { Expect100ContinueTimeout = TimeSpan.FromMinutes(1) });
    /// <summary>
    /// Kept so that Restart starts the new server with the same changes to its options.
    /// </summary>
    private readonly Func<PortalOptions, PortalOptions> _options;
    private PortalServer _server;

    /// <summary>
    /// Null accounts mean that no file is written, which differs from an empty one. Folder and
    /// Errors are initialised before this body runs, so Start can use both.
    /// </summary>
    public RunningPortal(string? accounts, Func<PortalOptions, PortalOptions>? options = null)
    {
        _options = options ?? (given => given);
        if (accounts is not null)
            File.WriteAllText(Path.Combine(Folder, "accounts.json"), accounts);
        _server = Start();
    }

    /// <summary>
    /// Three dollar signs make {{{ }}} the placeholder, so the JSON's own braces can stand as they
    /// are. One role has a capital letter, and tests rely on the file being accepted with it.
    /// </summary>
    public static string Accounts { get; } = $$$"""
        {
          "users": [
            {"username": "olive", "passwordHash": "{{{PasswordHash.Of(Password, 1)}}}", "roles": {"1": "owner", "2": "Observer"}},
            {"username": "sam", "passwordHash": "{{{PasswordHash.Of(Password, 1)}}}", "roles": {"2": "supervisor"}}
          ],
          "organisations": [{"id": 1, "name": "North", "postalCode": "2000"}, {"id": 2, "name": "South"}],
          "players": [
            {"uuid": "mia", "organisation": 1, "name": "Mia", "birthdate": "2018-03-15"},
            {"uuid": "leo", "organisation": 2, "name": "Leo", "birthdate": "2017-11-15"}
          ]
        }
        """;

    public string Folder { get; } = Directory.CreateTempSubdirectory("harklet-portal-").FullName;

    /// <summary>
    /// Read from the current server on each call, since Restart puts another in its place.
    /// </summary>
    public Uri Address => _server.BaseAddress;

    /// <summary>
    /// The list is handed to each server in turn, so it also holds errors from before a restart.
    /// </summary>
    public List<string> Errors { get; } = [];

    public void Restart()
    {
        // Must come first, because a second server on the same folder is refused.
        _server.Dispose();
        _server = Start();
    }

    /// <summary>
    /// Dispose will dispose the same server again, so PortalServer has to bear that.
    /// </summary>
    public void Stop() => _server.Dispose();

    /// <returns>The token, which later requests carry until the next login or <see cref="Carry"/>.</returns>
    public async Task<string> LogIn(string username)
    {
        var answer = await Post("access/api/token-auth/", ("username", username), ("password", Password));
        // A refused login throws here, so callers need not check for one.
        var token = (string)answer.Json["token"]!;
        Carry(token);
        return token;
    }

    /// <summary>
    /// An empty string takes the last login's token away, which makes later requests anonymous.
    /// </summary>
    public void Carry(string token) => _http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Token", token);

    public Task<Answer> Get(string path) => Send(HttpMethod.Get, path, null);

    public Task<Answer> Post(string path, params (string Name, string Value)[] fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);
        return Send(HttpMethod.Post, path, form);
    }

    public async Task<Answer> Send(HttpMethod method, string path, HttpContent? content)
    {
        using var request = new HttpRequestMessage(method, new Uri(_server.BaseAddress, path)) { Content = content };
        // Lets the refusal of an oversized body arrive before the connection is closed under it.
        request.Headers.ExpectContinue = content is not null;
        using var response = await _http.SendAsync(request);
        // The body is read in full here because the response is disposed on return.
        return new Answer(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public void Dispose()
    {
        _http.Dispose();
        // The server stops before its folder is deleted, so that it holds no files there.
        _server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private PortalServer Start() => PortalServer.Start(_options(new PortalOptions(Folder) { LogError = Errors.Add }));

    public sealed record Answer(HttpStatusCode Status, string Body)
    {
        /// <summary>
        /// Throws with the status and the body on anything but 200, so an unexpected refusal shows
        /// its reason in the test's output.
        /// </summary>
        public JsonNode Json =>
            Status == HttpStatusCode.OK ? JsonNode.Parse(Body)! : throw new HttpRequestException($"{Status}: {Body}");
    }
}
