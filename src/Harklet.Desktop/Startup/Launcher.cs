using System.Runtime.InteropServices;
using Harklet.App;
using Harklet.Core;
using Harklet.LocalPortal;

namespace Harklet.Desktop;

/// <summary>Brings up everything around the app, runs it to its end and takes it all down again.</summary>
internal static class Launcher
{
    /// <returns>The process's exit code.</returns>
    public static int Run(ProgramOptions options)
    {
        using var folder = DataFolder.Claim(options.DataFolder);

        // A scripted run is read in the terminal. For anyone else, all that the app has to say goes to the log.
        var scripted = options.App.AutorunCount > 0;
        using var log = new LogFile(folder.PathOf("harklet.log"), scripted ? Console.Error : TextWriter.Null);
        if (!scripted)
            Console.SetOut(new LogWriter(log));

        try
        {
            return Play(options, folder, log);
        }
        catch (Exception error) when (error is not StartupException)
        {
            log.Write(LogLevel.Warning, $"Stopped by {error}");
            var cause = error.GetBaseException().Message.Split('\n')[0];
            throw new StartupException($"Harklet had to stop: {cause} (see {folder.PathOf("harklet.log")})");
        }
    }

    private static int Play(ProgramOptions options, DataFolder folder, LogFile log)
    {
        log.Write(LogLevel.Info, $"{AppInfo.Name} {AppInfo.Version} on {RuntimeInformation.OSDescription}");
        using var portal = options.UsesLocalPortal ? StartPortal(folder, log) : null;
        var app = options.App with { PortalAddress = portal?.BaseAddress ?? options.App.PortalAddress };
        using var host = new DesktopHost(options with { DataFolder = folder.Location, App = app }, log)
        {
            MayClose = Closing.MayEnd,
        };

        // A signal ends the run without asking, since nobody may be there to answer.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);

        HarkletApp.Launch(host.Stage, app);
        host.Run();

        // Whoever stopped it must hear what was not saved, since the records are then lost.
        var unsaved = Closing.SaveForTheLastTime();
        foreach (var line in unsaved)
        {
            log.Write(LogLevel.Warning, line);
            Console.Error.WriteLine($"harklet: {line}");
        }

        // A scripted run that was cut short has not passed.
        var exitCode = host.Stage.ExitCode ?? (app.AutorunCount > 0 ? 1 : 0);
        return unsaved.Count > 0 ? Math.Max(exitCode, 1) : exitCode;

        void Close(PosixSignalContext signal) => signal.Cancel = host.Close();
    }

    private static PortalServer StartPortal(DataFolder folder, LogFile log) =>
        PortalServer.Start(new PortalOptions(folder.PathOf("portal")) { LogError = line => log.Write(LogLevel.Warning, line) });
}
