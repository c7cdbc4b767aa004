/*
 * Passes requests to a test portal but, while Fault is set, spoils the answers on one path.
 * SendAsync usually gets the portal's true answer first, alters it with Spoil, and has Serve send
 * it from a one-off loopback listener. The client therefore meets a real HTTP reply or a real
 * connection failure.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Harklet.Testing;

namespace Harklet.Tests.Faults;

/// <summary>Spoils the answers on one path of a working portal. What it answers comes over a real socket.</summary>
internal sealed class BrokenPortal(TestPortal portal, string path) : DelegatingHandler(portal)
{
    private readonly HttpMessageInvoker _wire = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Null once it has been mended.</summary>
    public Breakage? Fault { get; set; }

    /// <summary>
    /// Lets a test confirm that the fault was really met.
    /// </summary>
    public int TimesBroken { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Only the path is compared, so a query string makes no difference.
        if (Fault is not { } breakage || request.RequestUri!.AbsolutePath != "/" + path)
            return await base.SendAsync(request, cancellationToken);

        TimesBroken++;
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // A bare GET fetches the spoilt reply, as the real request has its own route to the
        // portal.
        using var redirected = new HttpRequestMessage(HttpMethod.Get, $"http://{listener.LocalEndpoint}/");
        if (breakage == Breakage.Down)
        {
            // The port was just held and is now closed, so the connection is refused.
            listener.Stop();
            return await _wire.SendAsync(redirected, cancellationToken);
        }

        // A guest network's page comes in the portal's place; with the rest, the portal has done what it was asked.
        var body = breakage == Breakage.WebPage
            ? "<!DOCTYPE html>\n<html><body>Accept our terms to get online.</body></html>"
            : Spoil(await TrueAnswer(request, cancellationToken), breakage);
        // Started but not awaited until Serve has run; awaiting it here would wait for a reply
        // that nobody is sending yet.
        var reply = _wire.SendAsync(redirected, cancellationToken);
        await Serve(listener, Encoding.UTF8.GetBytes(body), hangsUp: breakage == Breakage.HangsUp);
        return await reply;
    }

    protected override void Dispose(bool disposing)
    {
        _wire.Dispose();
        base.Dispose(disposing);
    }

    private async Task<string> TrueAnswer(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        using var answer = await base.SendAsync(request, cancellationToken);
        return await answer.Content.ReadAsStringAsync(cancellationToken);
    }

    private static async Task Serve(TcpListener listener, byte[] body, bool hangsUp)
    {
        using var client = await listener.AcceptTcpClientAsync();
        using var request = new StreamReader(client.GetStream());
        // Reads up to the blank line that ends the headers; the GET has no body to follow.
        while (await request.ReadLineAsync() is { Length: > 0 })
            continue;

        // A hang-up promises one byte more than the whole body and sends half, so 10 bytes are
        // announced as 11 and 5 arrive. The extra byte keeps even an empty body short.
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length + (hangsUp ? 1 : 0)}\r\n\r\n");
        await client.GetStream().WriteAsync((byte[])[.. head, .. hangsUp ? body[..(body.Length / 2)] : body]);
    }

    /// <summary>
    /// The number is valid JSON but too large for a double. A hang-up keeps the true text here, as
    /// Serve does the cutting.
    /// </summary>
    private static string Spoil(string body, Breakage breakage) => breakage switch
    {
        Breakage.EmptyBody => "",
        Breakage.EmptyObject => "{}",
        Breakage.NumbersForAll => ReplaceValues(body, "-1e999"),
        Breakage.TextsForAll => ReplaceValues(body, "\"\""),
        Breakage.ListsForAll => ReplaceValues(body, "[{}]"),
        Breakage.NullsForAll => ReplaceValues(body, "null"),
        _ => body,
    };

    private static string ReplaceValues(string body, string value)
    {
        // Keys and nesting stay and only the leaves change: with null, {"a":1,"b":[2,3]} becomes
        // {"a":null,"b":[null,null]}.
        return Rewrite(Json.Parse(body));

        string Rewrite(object? part) => part switch
        {
            OrderedDictionary<string, object?> members =>
                $"{{{string.Join(',', members.Select(member => $"{Json.Write(member.Key)}:{Rewrite(member.Value)}"))}}}",
            List<object?> items => $"[{string.Join(',', items.Select(Rewrite))}]",
            _ => value,
        };
    }
}
