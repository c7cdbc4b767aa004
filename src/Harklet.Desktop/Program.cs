using Harklet.Desktop;

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

NativeHeap.ReturnLargeBlocks();
WarmUp.Begin();
try
{
    var settingsFile = Path.Combine(AppContext.BaseDirectory, "appsettings.json");
    return Launcher.Run(ProgramOptions.Read(settingsFile, Environment.GetEnvironmentVariables(), args));
}
catch (StartupException problem)
{
    Console.Error.WriteLine($"harklet: {problem.Message.ReplaceLineEndings(" ")}");
    return 1;
}
