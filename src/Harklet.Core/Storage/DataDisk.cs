namespace Harklet.Core;

/// <summary>What reaches the disk for <see cref="DataFiles"/>. Tests put in one that fails as a real disk can.</summary>
internal class DataDisk
{
    public virtual byte[] Read(string path) => RegularFile.ReadAll(path);

    public virtual void Write(string path, ReadOnlySpan<byte> content) => AtomicFile.Write(path, content);

    public virtual string? OwnerOf(string path) => FileOwner.Of(path);
}
