namespace Harklet.Engine;

/// <summary>The built-in resources, by their path under the asset folder.</summary>
public sealed partial class AssetLibrary(string folder)
{
    /// <summary>The "assets" folder beside the program or, when it runs from a build, in the nearest folder above.</summary>
    public static string Locate()
    {
        for (var parent = new DirectoryInfo(AppContext.BaseDirectory); parent is not null; parent = parent.Parent)
        {
            var assets = Path.Combine(parent.FullName, "assets");
            if (Directory.Exists(assets))
                return assets;
        }
        throw new DirectoryNotFoundException($"There is no assets folder in or above {AppContext.BaseDirectory}.");
    }

    /// <param name="name">With its extension, as in "text/appText2.json".</param>
    public string PathOf(string name) => Path.Combine(folder, name);

    /// <inheritdoc cref="PathOf"/>
    public string Text(string name) => File.ReadAllText(PathOf(name));
}
