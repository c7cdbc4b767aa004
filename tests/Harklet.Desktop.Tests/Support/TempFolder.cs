/*
 * Gives a test a fresh folder of its own and deletes it with its contents on disposal.
 */
namespace Harklet.Desktop.Tests;

internal sealed class TempFolder : IDisposable
{
    public string Location { get; } = Directory.CreateTempSubdirectory("harklet-").FullName;

    public string PathOf(string name) => Path.Combine(Location, name);

    public void Dispose() => Directory.Delete(Location, recursive: true);
}
