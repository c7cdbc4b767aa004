/*
 * Makes a uniquely named temporary folder when constructed, and deletes it with its contents when
 * disposed.
 */
namespace Harklet.Tools;

internal sealed class ScratchFolder : IDisposable
{
    public string Location { get; } = Directory.CreateTempSubdirectory("harklet-bench-").FullName;

    public void Dispose() => Directory.Delete(Location, recursive: true);
}
