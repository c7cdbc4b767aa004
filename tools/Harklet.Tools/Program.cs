/*
 * Runs the tool named by the first argument with the remaining ones and returns its exit code, or
 * 2 after the usage text.
 */
using Harklet.Tools;

var tools = new SortedDictionary<string, Func<string[], int>>
{
    ["assets"] = AssetsTool.Run,
    ["gallery"] = GalleryTool.Run,
    ["bench"] = BenchTool.Run,
    ["portal"] = Harklet.Tools.PortalTool.Run,
    ["screenshots"] = ScreenshotsTool.Run,
};

if (args is [var name, .. var rest] && tools.TryGetValue(name, out var tool))
    return tool(rest);

Console.Error.WriteLine($"usage: ./dev {string.Join('|', tools.Keys)} [options]");
return 2;
