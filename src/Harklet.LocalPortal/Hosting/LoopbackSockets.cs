/*
 * Opens the portal's listening sockets before the web server is built, so that a taken port fails
 * PortalServer.Start itself and the real port behind port 0 is known at once. Each url is checked,
 * then bound in the order given, and PortalServer takes its base address from the first.
 */
using System.Net;
using System.Net.Sockets;

namespace Harklet.LocalPortal;

internal static class LoopbackSockets
{
    /// <summary>One listening socket for each address, or none at all.</summary>
    public static List<Socket> Listen(IReadOnlyList<Uri> urls)
    {
        // PortalServer reads the first socket's address, so an empty list is refused here.
        ArgumentOutOfRangeException.ThrowIfZero(urls.Count);
        var sockets = new List<Socket>();
        try
        {
            foreach (var url in urls)
            {
                var endPoint = EndPointOf(url);
                var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                // Listed before Bind, which can throw, so that the catch below disposes this one
                // too.
                sockets.Add(socket);
                socket.Bind(endPoint);
                socket.Listen();
            }

            return sockets;
        }
        catch
        {
            sockets.ForEach(socket => socket.Dispose());
            throw;
        }
    }

    // Passwords and children's records travel unencrypted, so they must not leave the machine.
    private static IPEndPoint EndPointOf(Uri url) => url is { Scheme: "http", IsLoopback: true, PathAndQuery: "/" }
        ? new IPEndPoint(IPAddress.TryParse(url.DnsSafeHost, out var address) ? address : IPAddress.Loopback, url.Port)
        : throw new ArgumentException($"{url} is not a plain http address on loopback, such as http://127.0.0.1:5080.");
}
