/*
 * Sends real HTTP requests to a running portal and checks which ones it refuses, with what status,
 * and that it goes on working afterwards. A test makes its own RunningPortal, posts or gets
 * through it and looks at the status, the body and the errors the portal has logged. Where a
 * refusal must leave the portal usable, a good package is posted afterwards and has to get 200.
 * Where the start itself must fail, PortalServer.Start is called directly instead. One test goes
 * below HttpClient to raw sockets, because it needs forms that are never finished.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;

namespace Harklet.LocalPortal.Tests;

public sealed class PortalServerTests
{
    /// <summary>
    /// Has no leading slash because it is resolved against the portal's base address; the raw
    /// request in Dawdle puts the slash in itself.
    /// </summary>
    private const string ResultPath = "results/api/getresult/";

    [Fact]
    public async Task It_knows_its_version_but_no_region_mail_or_files()
    {
        using var portal = new RunningPortal(accounts: null);

        // Json throws on any status but 200, so this also checks that the region request succeeds.
        Assert.Null((await portal.Get("access/api/region/")).Json["country_code"]);
        Assert.True(Version.TryParse((await portal.Post("results/api/getversion/")).Body, out _));
        Assert.Equal(HttpStatusCode.NotImplemented, (await portal.Post("results/api/emailresult/", ("data", "{}"))).Status);
        Assert.Equal(HttpStatusCode.NotFound, (await portal.Get("settings.json")).Status);
        // The path exists but takes no GET, hence 405, where an unknown path such as settings.json
        // gives 404.
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await portal.Get(ResultPath)).Status);
    }

    /// <summary>
    /// A wrong password, an unknown user and a missing accounts file get the same 400, so the
    /// status does not tell them apart.
    /// </summary>
    [Theory]
    [InlineData(true, "olive", RunningPortal.Password, HttpStatusCode.OK)]
    [InlineData(true, "olive", "a guess", HttpStatusCode.BadRequest)]
    [InlineData(true, "nobody", RunningPortal.Password, HttpStatusCode.BadRequest)]
    [InlineData(false, "olive", RunningPortal.Password, HttpStatusCode.BadRequest)]
    public async Task Only_the_accounts_file_lets_anyone_in(bool hasFile, string user, string password, HttpStatusCode expected)
    {
        using var portal = new RunningPortal(hasFile ? RunningPortal.Accounts : null);

        Assert.Equal(expected, (await portal.Post("access/api/token-auth/", ("username", user), ("password", password))).Status);
    }

    /// <summary>
    /// Three depths of damage: JSON that ends too early, a null where a user belongs, and a
    /// password hash that is no hash. The login below sends the last one's stored text as the
    /// password, which must not let anyone in.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"users": [null], "organisations": []}""")]
    [InlineData("""{"users": [{"username": "olive", "passwordHash": "in the clear", "roles": {}}], "organisations": []}""")]
    public async Task A_broken_accounts_file_is_reported_and_does_not_stop_screenings(string accounts)
    {
        using var portal = new RunningPortal(accounts);
        // Names the very file that the running portal found in its folder. Found there, a broken
        // file costs only the logins; named in the options, it stops the start.
        var named = new PortalOptions(portal.Folder) { AccountsFile = Path.Combine(portal.Folder, "accounts.json") };

        var login = await portal.Post("access/api/token-auth/", ("username", "olive"), ("password", "in the clear"));

        Assert.Equal(HttpStatusCode.InternalServerError, login.Status);
        Assert.Contains("accounts file", Assert.Single(portal.Errors), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.OK, (await portal.Post(ResultPath, ("data", Packages.With().ToJsonString()))).Status);
        // The folder has to be free first, or the start would fail with the IOException of a
        // folder in use and not with the expected exception. The portal is disposed again when the
        // test ends, so disposing twice must be harmless.
        portal.Stop();
        Assert.Throws<InvalidDataException>(() => PortalServer.Start(named));
    }

    [Fact]
    public async Task Bad_requests_are_refused_and_the_portal_stays_up()
    {
        using var portal = new RunningPortal(accounts: null);
        // Goes from text that is no JSON, through JSON of the wrong shape, to full packages with a
        // single bad value, so that parsing and later checks are both reached.
        string[] packages =
        [
            "", "{", "null", "[]", "{}",
            Packages.With().Changed("TestTone", "trials", "[null]").ToJsonString(),
            Packages.With().Changed("UserData", "uniqueInternalId", "null").ToJsonString(),
        ];
        foreach (var package in packages)
        {
            var refusal = await portal.Post(ResultPath, ("data", package));
            Assert.Equal(HttpStatusCode.BadRequest, refusal.Status);
            // An exception's text or stack trace in the body would carry one of these two
            // namespaces.
            Assert.DoesNotContain("Harklet", refusal.Body, StringComparison.Ordinal);
            Assert.DoesNotContain("System.", refusal.Body, StringComparison.Ordinal);
        }

        // In turn: not a form, a form without a boundary, and a form with the right boundary that
        // breaks off inside its first part.
        foreach (var type in new[] { "application/json", "multipart/form-data", "multipart/form-data; boundary=b" })
        {
            var body = new StringContent("--b\r\ncut short", MediaTypeHeaderValue.Parse(type));
            Assert.Equal(HttpStatusCode.BadRequest, (await portal.Send(HttpMethod.Post, ResultPath, body)).Status);
        }

        // 2 << 20 is 2,097,152 letters, which is over the bound for results.
        var oversized = await portal.Post(ResultPath, ("data", new string('x', 2 << 20)));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, oversized.Status);
        Assert.Equal(HttpStatusCode.OK, (await portal.Post(ResultPath, ("data", Packages.With().ToJsonString()))).Status);
        // Faults of the sender are answered but not logged.
        Assert.Empty(portal.Errors);
    }

    /// <summary>
    /// The bound depends on the path. 20,000 letters are too many for the first three, while a
    /// result may be far longer: the dawdling test below has a note of 200,000 accepted.
    /// </summary>
    [Theory]
    [InlineData("access/api/token-auth/", 20_000)]
    [InlineData("portal/players/api/delete", 20_000)]
    [InlineData("results/api/getversion/", 20_000)]
    [InlineData("results/api/getresult/", 1_100_000)]
    public async Task Each_paths_body_is_bounded(string path, int letters)
    {
        using var portal = new RunningPortal(RunningPortal.Accounts);

        var answer = await portal.Post(path, ("username", new string('x', letters)), ("password", "a guess"));

        // It is 413 and not the 400 of a wrong password, so size is judged before the login is.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.Status);
        Assert.Empty(portal.Errors);
    }

    [Fact]
    public async Task Senders_that_dawdle_over_large_forms_do_not_hold_up_a_screening()
    {
        using var portal = new RunningPortal(accounts: null);
        using var stop = new CancellationTokenSource();
        var opened = 0;

        // Each begins a large form and then sends a byte every 3 s, or a form's first 20,000 bytes and nothing more, and
        // begins again once it is cut off, so that 500 are open all along.
        var dawdlers = Enumerable.Range(0, 500).Select(i => Task.Run(() => Dawdle(stalls: i % 50 == 0))).ToList();
        // Waits until all 500 have sent their opening bytes, or the screening would be timed
        // against too few. After two minutes the delay is cancelled and the test fails instead of
        // hanging.
        using (var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2)))
        {
            while (Volatile.Read(ref opened) < dawdlers.Count)
                await Task.Delay(10, patience.Token);
        }

        try
        {
            // A note of 20,000 letters, and one ten times as long, which is more than the portal holds of a form unread.
            foreach (var notes in new[] { 20_000, 200_000 })
            {
                // Changed takes JSON text, so a string value has to bring its own quotes.
                var package = Packages.With().Changed("UserData", "notes", $"\"{new string('n', notes)}\"");
                // A screening held up for over 5 s ends in a TimeoutException, which fails the
                // test.
                var answer = await portal.Post(ResultPath, ("data", package.ToJsonString())).WaitAsync(TimeSpan.FromSeconds(5));
                Assert.Equal(HttpStatusCode.OK, answer.Status);
            }
        }
        finally
        {
            // The loops end only on this token, so it is cancelled before they are awaited. They
            // use the portal and the token source, so they must be over before either is disposed.
            await stop.CancelAsync();
            await Task.WhenAll(dawdlers);
        }

        // One in 50 stalls, so 10 send 20,000 bytes and fall silent, and the other 490 send a byte
        // every 3 s.
        async Task Dawdle(bool stalls)
        {
            // Promises 1,000,000 bytes; at one byte every 3 s the form would take more than a
            // month, so only the portal can end it.
            var start = $"POST /{ResultPath} HTTP/1.1\r\nHost: portal\r\nContent-Length: 1000000\r\n"
                + "Content-Type: multipart/form-data; boundary=b\r\n\r\n--b\r\nContent-Disposition: form-data; name=\"data\"\r\n\r\n";
            // A dawdler counts once, however often it reconnects. Otherwise a few that were cut
            // off early could bring the count to 500 before the rest had begun.
            var counted = false;
            // Cancelling throws out of the inner loop and then ends this one; a failed connection
            // or write only leads to another attempt.
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var dawdler = new TcpClient();
                    await dawdler.ConnectAsync(portal.Address.Host, portal.Address.Port, stop.Token);
                    var stream = dawdler.GetStream();
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(start + (stalls ? new string('x', 20_000) : "")), stop.Token);
                    if (!counted)
                        Interlocked.Increment(ref opened);
                    counted = true;
                    while (true)
                    {
                        await Task.Delay(TimeSpan.FromSeconds(3), stop.Token);
                        // A trickling sender notices a closed connection when its write fails. A
                        // stalled one writes nothing, so it polls: with no answer waiting,
                        // readable means closed, and with one, the portal has refused. Either way
                        // it starts afresh.
                        if (!stalls)
                            await stream.WriteAsync("x"u8.ToArray(), stop.Token);
                        else if (stream.Socket.Poll(0, SelectMode.SelectRead))
                            break;
                    }
                }
                catch (OperationCanceledException)
                {
                }
                catch (IOException)
                {
                    // Cut off by the portal: begin again.
                }
                catch (SocketException)
                {
                }
            }
        }
    }

    [Fact]
    public void A_second_portal_on_one_folder_is_refused_until_the_first_stops()
    {
        using var portal = new RunningPortal(accounts: null);

        var refusal = Assert.Throws<IOException>(() => PortalServer.Start(new PortalOptions(portal.Folder)));
        Assert.Contains(portal.Folder, refusal.Message, StringComparison.Ordinal);
        // Restart disposes the server and starts another on the same folder, so it would throw
        // here if the claim on the folder outlived the server.
        portal.Restart();
    }

    /// <summary>
    /// Each address breaks one condition only: the first is plain HTTP on all interfaces, the
    /// second is loopback but HTTPS.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:0")]
    [InlineData("https://127.0.0.1:0")]
    public void It_listens_on_plain_loopback_only(string url) =>
        Assert.Throws<ArgumentException>(() => PortalServer.Start(new PortalOptions("unused") { Urls = [new Uri(url)] }));
}
