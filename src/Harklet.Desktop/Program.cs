using Harklet.Desktop;

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

NativeHeap.ReturnLargeBlocks();
var variables = Environment.GetEnvironmentVariables();
// Looking for the cache takes the main thread some milliseconds; the first picture is parsed on another.
Picture.FindRecordings(() => CacheFolder.PictureRecordings(variables));
// Ended last, since a refusal comes before they are over, and a quick close may too.
using var warmUps = new WarmUps(patience: TimeSpan.FromSeconds(10));
warmUps.Begin();
try
{
    var settingsFile = Path.Combine(AppContext.BaseDirectory, "appsettings.json");
    // Not on the pool, which the main thread would otherwise wait to set up.
    var preparing = Task.Factory.StartNew(
        () => Launcher.Prepare(ProgramOptions.Read(settingsFile, variables, args), warmUps),
        CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    Window.StartVideoAhead();
    return Launcher.Run(preparing.GetAwaiter().GetResult(), warmUps);
}
catch (StartupException problem)
{
    Console.Error.WriteLine($"harklet: {problem.Message.ReplaceLineEndings(" ")}");
    return 1;
}
