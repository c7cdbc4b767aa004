using Harklet.Desktop;

namespace Harklet.Tests;

internal sealed partial class Child
{
    /// <summary>The program itself.</summary>
    public static Child Harklet(string[] args, params (string Name, string? Value)[] variables) =>
        new("dotnet", [typeof(Launcher).Assembly.Location, .. args], variables);
}
