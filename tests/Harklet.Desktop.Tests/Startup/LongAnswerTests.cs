using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Harklet.Testing;

namespace Harklet.Desktop.Tests;

/// <summary>The program against a portal of the test's own, which answers a session with a report of 4 MiB.</summary>
public sealed class LongAnswerTests : IDisposable
{
    private const string ResultPath = "results/api/getresult/";

    private readonly TempFolder _folder = new();
    private readonly HttpListener _portal = new();
    private readonly ManualResetEventSlim _answered = new();
    private DateTime _answeredAt;

    public void Dispose()
    {
        _portal.Close();
        _answered.Dispose();
        _folder.Dispose();
    }

    [ServerFact]
    public void A_signal_ends_the_program_soon_while_the_results_open_with_a_report_of_4_MiB()
    {
        var (lastSession, sessionRow) = StoreUnsentSession();
        var address = Serve(string.Concat(Enumerable.Repeat("Well done *player*. ", (4 << 20) / 20)));
        using var program = Child.Harklet(["--data-dir", _folder.Location, "--portal", address]);
        Soon.True(() => Logged("Sound plays on") || Logged("no sound device"));
        var window = Child.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Harklet$");

        // Clicking where the list's row will be does nothing while the list has not come yet.
        Soon.True(() =>
        {
            Click(window, lastSession);
            Click(window, sessionRow);
            return _answered.Wait(TimeSpan.FromSeconds(1));
        });

        // The player file is saved with the result just before the result is laid out.
        Soon.True(() => File.GetLastWriteTimeUtc(_folder.PathOf("p.dat")) > _answeredAt);
        var sent = Stopwatch.StartNew();
        Child.Run("kill", "-TERM", $"{program.Process.Id}");

        // Far more than it takes, however busy the machine: the report alone took minutes to lay out.
        var (exitCode, _, errors) = program.Finish(seconds: 15);
        Assert.True(exitCode == 0, errors);
        Console.WriteLine($"The program ended {sent.Elapsed.TotalSeconds:0.00} s after the signal.");
    }

    /// <summary>Where the headless app, at the program's size, finds the past sessions' button and then the first row.</summary>
    private (Vector2 LastSession, Vector2 SessionRow) StoreUnsentSession()
    {
        using (var down = new TestPortal())
        {
            down.Stop();
            using var player = new HeadlessApp(down.Serve(new HeadlessAppOptions { DataFolder = _folder.Location }));
            player.Screen("Ava", 8);
        }

        using var app = new HeadlessApp(new HeadlessAppOptions { DataFolder = _folder.Location });
        var lastSession = WindowPoint(app, "Last Session");
        app.Click("Last Session");
        return (lastSession, WindowPoint(app, "Session Row"));
    }

    private static Vector2 WindowPoint(HeadlessApp app, string name)
    {
        var centre = app.Find(name).Rect.ScreenBounds.Centre;
        return new(centre.X, app.Stage.Screen.Height - centre.Y);
    }

    private static void Click(string window, Vector2 point) => Child.Run("xdotool", "mousemove", "--window", window,
        $"{(int)point.X}", $"{(int)point.Y}", "click", "1");

    /// <summary>Answers the session with the report, the region check with Australia, and everything else with 404.</summary>
    private string Serve(string report)
    {
        int port;
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        var address = $"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}/";
        _portal.Prefixes.Add(address);
        _portal.Start();
        var answer = Encoding.UTF8.GetBytes($$"""
            {"sessionID": "1", "evaluation": "pass", "V_metric": 80, "result_text": "{{report}}"}
            """);
        _ = Task.Run(() =>
        {
            while (Next() is { } context)
            {
                var path = context.Request.Url!.AbsolutePath.TrimStart('/');
                var (status, body) = path switch
                {
                    ResultPath => (200, answer),
                    "access/api/region/" => (200, """{"country_code": "AU"}"""u8.ToArray()),
                    _ => (404, []),
                };
                context.Response.StatusCode = status;
                context.Response.OutputStream.Write(body);
                context.Response.Close();
                if (path == ResultPath)
                {
                    _answeredAt = DateTime.UtcNow;
                    _answered.Set();
                }
            }
        });
        return address;

        HttpListenerContext? Next()
        {
            try
            {
                return _portal.GetContext();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return null;
            }
        }
    }

    private bool Logged(string text) =>
        File.Exists(_folder.PathOf("harklet.log")) && File.ReadAllText(_folder.PathOf("harklet.log")).Contains(text);
}
