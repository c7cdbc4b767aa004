// There is one display and one sound server, and SDL belongs to one thread at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Harklet.Desktop.Tests;

/// <summary>The display and the sound server that ./test starts.</summary>
internal static class Servers
{
    public static string? ScreenFile => Environment.GetEnvironmentVariable("TEST_SCREEN");

    public static string? ReasonToSkip =>
        ScreenFile is null ? "Needs the display and the sound server that ./test starts." : null;
}

public sealed class ServerFactAttribute : FactAttribute
{
    public ServerFactAttribute() => Skip = Servers.ReasonToSkip;
}

public sealed class ServerTheoryAttribute : TheoryAttribute
{
    public ServerTheoryAttribute() => Skip = Servers.ReasonToSkip;
}
