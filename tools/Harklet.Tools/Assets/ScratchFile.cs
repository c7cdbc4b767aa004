namespace Harklet.Tools;

/// <summary>A name in the temporary folder whose file is deleted afterwards.</summary>
internal sealed class ScratchFile(string extension) : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"harklet-{Guid.NewGuid():N}{extension}");

    public void Dispose() => File.Delete(Path);
}
