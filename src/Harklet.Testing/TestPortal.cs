using System.Collections.Concurrent;
using System.Net;
using Harklet.LocalPortal;

namespace Harklet.Testing;

/// <summary>
/// A real local portal for one test, and the network between it and the app. <see cref="Owner"/> owns North School
/// (id 1: Mia, Leo, Zara) and observes South School (id 2: Noah); <see cref="Observer"/> observes North School;
/// <see cref="Newcomer"/> belongs to none.
/// </summary>
public sealed class TestPortal : DelegatingHandler
{
    public const string Owner = "olive";
    public const string Observer = "otto";
    public const string Newcomer = "nina";

    // The app keeps this one address while the portal behind it takes a free port at every start.
    private static readonly Uri Address = new("https://portal.harklet.example/");

    private readonly ConcurrentDictionary<string, (HttpStatusCode Status, string Body)> _cannedAnswers = new();
    private PortalServer? _server;

    public TestPortal() : base(new SocketsHttpHandler { UseProxy = false })
    {
        File.WriteAllText(Path.Combine(DataFolder, "accounts.json"), Accounts(PasswordHash.Of(Password, rounds: 1)));
        Start();
    }

    /// <summary>Every user's.</summary>
    public string Password { get; } = Guid.NewGuid().ToString();

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("harklet-portal-").FullName;

    /// <summary>The path, without its leading slash, of everything the app has sent.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The network is down, while the portal runs on and keeps its tokens.</summary>
    public bool IsCutOff { get; set; }

    /// <summary>The files of the sessions that have been posted.</summary>
    public FileInfo[] Sessions => Directory.CreateDirectory(Path.Combine(DataFolder, "sessions")).GetFiles();

    /// <summary>The options, with the app pointed at this portal.</summary>
    public HeadlessAppOptions Serve(HeadlessAppOptions? options = null)
    {
        options ??= new HeadlessAppOptions();
        return options with { Http = this, App = options.App with { PortalAddress = Address } };
    }

    /// <summary>Starts the portal again: its records are still there, its tokens are not.</summary>
    public void Start() => _server ??= PortalServer.Start(new PortalOptions(DataFolder));

    public void Stop() => Interlocked.Exchange(ref _server, null)?.Dispose();

    /// <summary>Answers a path (no leading slash, no query) in the portal's place, until <see cref="AnswerNormally"/>.</summary>
    public void Answer(string path, int status, string body = "") => _cannedAnswers[path] = ((HttpStatusCode)status, body);

    public void AnswerNormally() => _cannedAnswers.Clear();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string path = request.RequestUri!.AbsolutePath.TrimStart('/');
        Requests.Enqueue(path);
        if (IsCutOff || _server is not { } server)
            throw new HttpRequestException("The portal is not running.");
        if (_cannedAnswers.TryGetValue(path, out var canned))
            return Task.FromResult(new HttpResponseMessage(canned.Status) { Content = new StringContent(canned.Body) });

        request.RequestUri = new Uri(server.BaseAddress, request.RequestUri.PathAndQuery);
        return base.SendAsync(request, cancellationToken);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Stop();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private static string Accounts(PasswordHash hash) => $$"""
        {
          "users": [
            { "username": "{{Owner}}", "passwordHash": "{{hash}}", "roles": { "1": "owner", "2": "observer" } },
            { "username": "{{Observer}}", "passwordHash": "{{hash}}", "roles": { "1": "observer" } },
            { "username": "{{Newcomer}}", "passwordHash": "{{hash}}", "roles": { } }
          ],
          "organisations": [
            { "id": 1, "name": "North School", "postalCode": "2000", "address": "1 Example Street, Northtown, NSW" },
            { "id": 2, "name": "South School", "postalCode": "3000" }
          ],
          "players": [
            { "uuid": "mia", "organisation": 1, "name": "Mia", "birthdate": "2018-03-15", "gender": 1, "language": "en_au",
              "pathway": "adultTestingChild", "postalCode": "2000", "email": "mia@family.example", "school": "North School",
              "cohort": "2B", "esl": true, "hearingIssues": false, "last_test_date": "2026-02-03", "last_test_result": "pass" },
            { "uuid": "leo", "organisation": 1, "name": "Leo", "birthdate": "2020-11-15", "gender": 2, "language": "en_au",
              "pathway": "adultTestingChild" },
            { "uuid": "zara", "organisation": 1, "name": "Zara", "birthdate": "1990-07-15", "gender": 1, "language": "en_au",
              "pathway": "adultTestingAdult" },
            { "uuid": "noah", "organisation": 2, "name": "Noah", "birthdate": "2017-01-15", "gender": 2, "language": "en_au",
              "pathway": "adultTestingChild" }
          ]
        }
        """;
}
