namespace Harklet.Tests;

/// <summary>The data folder's disk, failing on the files that it is told to, in the ways that real ones fail.</summary>
internal sealed class FaultyDisk : DataDisk
{
    private readonly Dictionary<string, Func<string, Exception>> _reads = [];
    private readonly Dictionary<string, Func<string, Exception>> _writes = [];

    /// <summary>Whom the files seem to belong to; null leaves it to the system.</summary>
    public string? Owner { get; set; }

    /// <summary>How many reads have failed.</summary>
    public int FailedReads { get; private set; }

    /// <summary>The current run's disk, made faulty.</summary>
    public static FaultyDisk Current =>
        DataFiles.Current.Disk as FaultyDisk ?? (FaultyDisk)(DataFiles.Current.Disk = new FaultyDisk());

    public static Exception Full(string path) => new IOException($"No space left on device : '{path}'", 28);

    public static Exception NotAllowed(string path) => new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

    public static Exception TooManyOpen(string path) => new IOException($"Too many open files : '{path}'", 24);

    /// <summary>Reads of the file fail so many times, and then succeed again.</summary>
    public void FailReads(string name, Func<string, Exception> error, int times = int.MaxValue)
    {
        _reads[name] = path =>
        {
            if (--times == 0)
                _reads.Remove(name);
            return error(path);
        };
    }

    public void FailWrites(string name, Func<string, Exception> error) => _writes[name] = error;

    public void Mend(string name)
    {
        _reads.Remove(name);
        _writes.Remove(name);
    }

    public override byte[] Read(string path)
    {
        if (!_reads.TryGetValue(Path.GetFileName(path), out var error))
            return base.Read(path);
        FailedReads++;
        throw error(path);
    }

    public override void Write(string path, ReadOnlySpan<byte> content)
    {
        if (_writes.TryGetValue(Path.GetFileName(path), out var error))
            throw error(path);
        base.Write(path, content);
    }

    public override string? OwnerOf(string path) => Owner ?? base.OwnerOf(path);
}
