using System.Collections;

namespace Harklet.Desktop.Tests;

public sealed class CacheFolderTests : IDisposable
{
    private readonly TempFolder _cache = new();

    public void Dispose() => _cache.Dispose();

    [Theory]
    [InlineData(0b111_000_000, true)]
    [InlineData(0b111_101_101, true)]
    [InlineData(0b111_111_111, false)]
    [InlineData(0b111_000_010, false)]
    public void Pictures_are_recorded_in_the_users_cache_only_while_nobody_else_may_write_there(int mode, bool used)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var variables = new Hashtable { ["XDG_CACHE_HOME"] = _cache.Location, ["HOME"] = "/nowhere" };
        Assert.NotNull(CacheFolder.PictureRecordings(variables));
        var folder = _cache.PathOf("Harklet/pictures");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));

        File.SetUnixFileMode(folder, (UnixFileMode)mode);
        Assert.Equal(used, CacheFolder.PictureRecordings(variables) is not null);
    }

    [Fact]
    public void Without_a_home_nothing_is_recorded() =>
        Assert.Null(CacheFolder.PictureRecordings(new Hashtable { ["XDG_CACHE_HOME"] = "relative", ["HOME"] = "" }));
}
