using System.Runtime.InteropServices;
using Harklet.App;
using Harklet.Core;
using Harklet.LocalPortal;

namespace Harklet.Desktop;

/// <summary>Brings up everything around the app, runs it to its end and takes it all down again.</summary>
internal static class Launcher
{
    // It is usually serving within a tenth of a second; this is for a machine that is very busy.
    private static readonly TimeSpan PortalPatience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Claims the data folder, opens the log and starts the local portal. None of that needs the window, so it runs on
    /// another thread while the display connects; the portal's first answers are slow, and the start-up scene waits for one.
    /// </summary>
    public static Groundwork Prepare(ProgramOptions options, WarmUps warmUps)
    {
        var folder = DataFolder.Claim(options.DataFolder);
        try
        {
            // A scripted run is read in the terminal. For anyone else, all that the app has to say goes to the log.
            var scripted = options.App.AutorunCount > 0;
            var log = new LogFile(folder.PathOf("harklet.log"), scripted ? Console.Error : TextWriter.Null);
            warmUps.Log = log;
            if (!scripted)
                Console.SetOut(new LogWriter(log));

            // The first line takes a while to write, which the portal's start need not wait for.
            Task<PortalServer>? portalStart = null;
            if (options.UsesLocalPortal)
                portalStart = Task.Run(() => StartPortal(folder, log, warmUps));

            log.Write(LogLevel.Info, $"{AppInfo.Name} {AppInfo.Version} on {RuntimeInformation.OSDescription}");
            return new Groundwork(options, folder, log, portalStart);
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    /// <returns>The process's exit code.</returns>
    public static int Run(Groundwork ground, WarmUps warmUps)
    {
        var (options, folder, log, portalStart) = ground;
        using (folder)
        using (log)
        {
            try
            {
                return Play(options, folder, log, portalStart, warmUps);
            }
            catch (Exception error) when (error is not StartupException)
            {
                log.Write(LogLevel.Warning, $"Stopped by {error}");
                var cause = error.GetBaseException().Message.Split('\n')[0];
                throw new StartupException($"Harklet had to stop: {cause} (see {folder.PathOf("harklet.log")})");
            }
            finally
            {
                // Before the log closes, which is told if they outlast their time.
                warmUps.Finish();

                // A start that the window's failure overtook ends with the run too.
                portalStart?.ContinueWith(static start =>
                {
                    if (start.IsCompletedSuccessfully)
                        start.Result.Dispose();
                }).Wait();
            }
        }
    }

    private static int Play(
        ProgramOptions options, DataFolder folder, LogFile log, Task<PortalServer>? portalStart, WarmUps warmUps)
    {
        using var host = new DesktopHost(options with { DataFolder = folder.Location }, log)
        {
            MayClose = Closing.MayEnd,
            StartEndsAt = SceneNames.MainMenu,
        };
        var picturesBegun = false;
        host.SceneShown += scene =>
        {
            if (scene != SceneNames.MainMenu || picturesBegun)
                return;
            picturesBegun = true;
            warmUps.Pictures();
        };
        var portal = portalStart?.GetAwaiter().GetResult();
        var app = options.App with { PortalAddress = portal?.BaseAddress ?? options.App.PortalAddress };

        using var playing = new CancellationTokenSource();
        var serving = portal is null ? null : AwaitServing(portal.Ready, PortalPatience, host, playing.Token);

        // A signal ends the run without asking, since nobody may be there to answer.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);

        HarkletApp.Launch(host.Stage, app);
        host.Run();
        playing.Cancel();
        var fault = serving?.GetAwaiter().GetResult();

        // Whoever stopped it must hear what was not saved, since the records are then lost.
        var unsaved = Closing.SaveForTheLastTime();
        foreach (var line in unsaved)
        {
            log.Write(LogLevel.Warning, line);
            Console.Error.WriteLine($"harklet: {line}");
        }

        if (fault is not null)
        {
            log.Write(LogLevel.Warning, $"The local portal did not start: {fault}");
            var cause = fault is TimeoutException ? $"it did not answer within {PortalPatience.TotalSeconds:0} s" : fault.Message;
            throw new InvalidOperationException($"The local portal did not start: {cause}");
        }

        // A scripted run that was cut short has not passed.
        var exitCode = host.Stage.ExitCode ?? (app.AutorunCount > 0 ? 1 : 0);
        return unsaved.Count > 0 ? Math.Max(exitCode, 1) : exitCode;

        void Close(PosixSignalContext signal) => signal.Cancel = host.Close();
    }

    /// <summary>
    /// Requests to a portal that failed to start would wait on its open socket for ever. It is awaited beside the
    /// start-up scene, whose first request is the app's first need of it, so that the start does not wait for it.
    /// </summary>
    /// <returns>Null once it serves or the run has ended; otherwise why it does not, once the host has been closed.</returns>
    internal static Task<Exception?> AwaitServing(Task ready, TimeSpan patience, DesktopHost host, CancellationToken ended) =>
        ready.WaitAsync(patience, ended).ContinueWith(
            start =>
            {
                if (start.IsCanceled || start.IsCompletedSuccessfully)
                    return null;
                host.Close();
                return start.Exception!.GetBaseException();
            },
            TaskScheduler.Default);

    /// <summary>What the run stands on, ready before its window.</summary>
    public sealed record Groundwork(ProgramOptions Options, DataFolder Folder, LogFile Log, Task<PortalServer>? PortalStart);

    private static PortalServer StartPortal(DataFolder folder, LogFile log, WarmUps warmUps)
    {
        var options = new PortalOptions(folder.PathOf("portal")) { LogError = line => log.Write(LogLevel.Warning, line) };
        var portal = PortalServer.Start(options);
        warmUps.Portal(portal.BaseAddress);
        return portal;
    }
}
