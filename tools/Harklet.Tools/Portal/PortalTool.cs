/*
 * Reads the command line, then either serves the portal until a signal arrives or prints the hash
 * of one password. Wrong usage returns 2, and expected faults, such as a port in use, return 1
 * with their message alone.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Harklet.LocalPortal;

namespace Harklet.Tools;

/// <summary>Runs the local portal alone, or hashes a password for its accounts file.</summary>
internal static class PortalTool
{
    private const string Usage = """
        usage: ./dev portal --urls URL[;URL] --data-dir DIR [--accounts FILE]
               ./dev portal --hash-password    (reads the password from standard input)
        """;

    public static int Run(string[] args)
    {
        try
        {
            if (args is ["--hash-password"])
                return HashPassword();
            return ReadOptions(args) is { } options ? Serve(options) : Fail(Usage, 2);
        }
        catch (Exception fault) when (fault is ArgumentException or UriFormatException or InvalidDataException or SocketException
            or IOException)
        {
            return Fail(fault.Message, 1);
        }
    }

    private static PortalOptions? ReadOptions(string[] args)
    {
        var values = new Dictionary<string, string>();
        // An option without a value leaves a chunk of one, which fails the pattern and leads to
        // the usage text. If an option is repeated, the last value wins.
        foreach (var pair in args.Chunk(2))
        {
            if (pair is not ["--urls" or "--data-dir" or "--accounts", _])
                return null;
            values[pair[0]] = pair[1];
        }

        if (!values.TryGetValue("--urls", out var urls) || !values.TryGetValue("--data-dir", out var folder))
            return null;

        return new PortalOptions(folder)
        {
            Urls = [.. urls.Split(';').Select(url => new Uri(url))],
            AccountsFile = values.GetValueOrDefault("--accounts"),
            LogError = Console.Error.WriteLine,
        };
    }

    private static int Serve(PortalOptions options)
    {
        using var stopped = new ManualResetEventSlim();
        // Both signals are registered before the server starts, so one that comes during startup
        // is remembered.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var portal = PortalServer.Start(options);
        // Rethrows a startup fault as it is, where Wait would wrap it in an AggregateException
        // that the filter in Run does not match.
        portal.Ready.GetAwaiter().GetResult();
        Console.WriteLine($"The local portal is listening on {portal.BaseAddress} (Ctrl+C stops it).");
        stopped.Wait();
        return 0;

        void Stop(PosixSignalContext signal)
        {
            // Keeps the signal from ending the process, so that Serve can return and dispose of
            // the server.
            signal.Cancel = true;
            stopped.Set();
        }
    }

    private static int HashPassword()
    {
        // End of input gives null and is refused like an empty line.
        if (Console.ReadLine() is not { Length: > 0 } password)
            return Fail("The password is empty.", 1);

        Console.WriteLine(PasswordHash.Of(password));
        return 0;
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
