using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Harklet.LocalPortal;

/// <summary>A stand-in for the supervisors' portal, served on loopback until it is disposed.</summary>
/// <remarks>
/// The app starts one at every launch, so Kestrel runs without a host: there is no service container or configuration
/// to build, and the process's signals are left to the app.
/// </remarks>
public sealed class PortalServer : IDisposable
{
    private const int MaxRequestBytes = 1 << 20;

    /// <summary>What a connection holds of its body while nothing reads it, as one that waits its turn.</summary>
    internal const int MaxBufferedBytes = 64 << 10;
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(1);

    private readonly FolderLock _folder;
    private readonly List<Socket> _sockets;
    private readonly Task<KestrelServer> _kestrel;
    private bool _disposed;

    private PortalServer(FolderLock folder, Task<PortalApplication> application, List<Socket> sockets)
    {
        (_folder, _sockets) = (folder, sockets);
        BaseAddress = new Uri($"http://{sockets[0].LocalEndPoint}/");
        _kestrel = Task.Run(() => Serve(application));
    }

    /// <summary>The first address served, with its real port. It can be used at once: early requests wait their turn.</summary>
    public Uri BaseAddress { get; }

    /// <summary>Completes when requests are being answered.</summary>
    public Task Ready => _kestrel;

    /// <summary>Takes the ports and returns; the rest of the start-up runs in the background.</summary>
    /// <exception cref="ArgumentException">An address is not plain http on loopback.</exception>
    /// <exception cref="SocketException">A port is taken.</exception>
    /// <exception cref="InvalidDataException">The accounts file named in the options cannot be used.</exception>
    /// <exception cref="IOException">Another portal runs on the data folder, or it cannot be made.</exception>
    public static PortalServer Start(PortalOptions options)
    {
        var folder = FolderLock.Claim(options.DataFolder);
        try
        {
            // A broken file that nobody named only stops logins: screenings must still get their results.
            var accounts = options.AccountsFile is { } named
                ? new Lazy<AccountsFile>(AccountsFile.Read(named))
                : new Lazy<AccountsFile>(() => AccountsFile.ReadIfPresent(Path.Combine(options.DataFolder, "accounts.json")));

            // Making the paths touches no file, and the time that it takes on first use goes by while the ports are taken.
            var application = Task.Run(() => new PortalApplication(options, accounts));
            return new PortalServer(folder, application, LoopbackSockets.Listen(options.Urls));
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        Task.Run(Stop).GetAwaiter().GetResult();
        _sockets.ForEach(socket => socket.Dispose());
        _folder.Dispose();
    }

    private async Task<KestrelServer> Serve(Task<PortalApplication> application)
    {
        var settings = new KestrelServerOptions
        {
            AddServerHeader = false,
            Limits = { MaxRequestBodySize = MaxRequestBytes, MaxRequestBufferSize = MaxBufferedBytes },
        };
        foreach (var socket in _sockets)
            settings.Listen((IPEndPoint)socket.LocalEndPoint!, listener => listener.Protocols = HttpProtocols.Http1);

        var transport = new SocketTransportOptions
        {
            CreateBoundListenSocket = endPoint => _sockets.Single(socket => endPoint.Equals(socket.LocalEndPoint)),
        };
        var listeners = new SocketTransportFactory(Options.Create(transport), NullLoggerFactory.Instance);
        var server = new KestrelServer(Options.Create(settings), listeners, NullLoggerFactory.Instance);
        await server.StartAsync(await application, CancellationToken.None);
        return server;
    }

    private async Task Stop()
    {
        using var server = await _kestrel;
        using var grace = new CancellationTokenSource(ShutdownGrace);
        await server.StopAsync(grace.Token);
    }
}
