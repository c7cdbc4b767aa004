using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Harklet.Desktop.Tests;

public sealed class AheadOfTimeTests
{
    /// <summary>Where ./run publishes the program, with the runtime beside it.</summary>
    internal static readonly string Shipped = Path.Combine(AssetLibrary.Locate(), "..", "artifacts", "ship", "Harklet.Desktop");

    [AheadOfTimeFact]
    public void Every_assembly_beside_the_program_that_run_starts_is_compiled_ahead_of_time()
    {
        // A launch that compiled all this code at run time took six times a bare window.
        var assemblies = Directory.GetFiles(Shipped, "*.dll").Where(HasCode).Select(Path.GetFileName).ToList();

        Assert.Contains("Harklet.Desktop.dll", assemblies);
        Assert.Contains("SkiaSharp.dll", assemblies);
        Assert.Contains("System.Private.CoreLib.dll", assemblies);
        Assert.Equal([], assemblies.Where(name => !IsCompiled(Path.Combine(Shipped, name!))));
    }

    private static bool HasCode(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        return reader.HasMetadata;
    }

    private static bool IsCompiled(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}

/// <summary>
/// Only the program that ./run publishes is compiled ahead of time, and this is tried on Linux alone. ./test publishes
/// the program before the tests run; a plain test run may find it unpublished.
/// </summary>
public sealed class AheadOfTimeFactAttribute : FactAttribute
{
    public AheadOfTimeFactAttribute()
    {
        var configuration = typeof(AheadOfTimeTests).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>();
        if (!OperatingSystem.IsLinux() || configuration?.Configuration != "Release")
            Skip = "the program that ./run publishes is looked at from a Release build on Linux";
        else if (!Directory.Exists(AheadOfTimeTests.Shipped))
            Skip = "./run has not published the program here";
    }
}
