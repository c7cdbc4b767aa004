using System.Collections;
using System.Drawing;

namespace Harklet.Desktop.Tests;

public sealed class ProgramOptionsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Variables_override_the_file_and_the_command_line_overrides_both()
    {
        var options = Read(
            """{ "Window": "800x600", "DataDir": "file", "AccessWord": "file", "PackageId": "file" }""",
            "--window=1024x768 --autorun 2",
            new() { ["HARKLET_WINDOW"] = "900x700", ["HARKLET_DATA_DIR"] = "variable", ["HARKLET_ACCESS_WORD"] = "variable" });

        Assert.Equal(new Size(1024, 768), options.Window);
        Assert.Equal(("variable", "variable", "file"), (options.DataFolder, options.App.AccessWord, options.App.PackageId));
        Assert.Equal(2, options.App.AutorunCount);
    }

    [Theory]
    [InlineData("", true, null)]
    [InlineData("--portal regional", false, null)]
    [InlineData("--portal https://portal.example/api", false, "https://portal.example/api/")]
    [InlineData("--portal http://localhost:5000", false, "http://localhost:5000/")]
    [InlineData("--portal http://[::1]:5000/", false, "http://[::1]:5000/")]
    public void The_portal_is_local_regional_or_an_address(string args, bool local, string? address)
    {
        var options = Read("{}", args);

        Assert.Equal((local, address), (options.UsesLocalPortal, options.App.PortalAddress?.AbsoluteUri));
    }

    [Theory]
    [InlineData("--colour blue", "'--colour'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --autorun 1", "--data-dir needs a value")]
    [InlineData("--portal http://portal.example", "--portal takes")]
    [InlineData("--portal http://localhost.portal.example", "--portal takes")]
    [InlineData("--portal https://me:secret@portal.example", "--portal takes")]
    [InlineData("--portal portal.example", "--portal takes")]
    [InlineData("--files /etc", "--files takes")]
    [InlineData("--window 1280", "'1280'")]
    [InlineData("--window 0x0", "'0x0'")]
    [InlineData("--window 99999x720", "'99999x720'")]
    [InlineData("--autorun 0", "'0'")]
    [InlineData("--graphics best", "'best'")]
    [InlineData("", "appsettings.json cannot be read", "{ oops")]
    public void Bad_input_is_named(string args, string complaint, string file = "{}") =>
        Assert.Contains(complaint, Assert.Throws<StartupException>(() => Read(file, args)).Message);

    private ProgramOptions Read(string file, string args, Hashtable? variables = null)
    {
        var path = _folder.PathOf("appsettings.json");
        File.WriteAllText(path, file);
        return ProgramOptions.Read(path, variables ?? [], args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
