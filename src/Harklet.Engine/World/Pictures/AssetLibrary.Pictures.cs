namespace Harklet.Engine;

public sealed partial class AssetLibrary
{
    private const string PictureFolder = "pictures";

    /// <param name="name">Under the picture folder and without an extension, as in "words/Cupcake".</param>
    public Picture Picture(string name) => Engine.Picture.Load(PathOf($"{PictureFolder}/{name}.svg"));

    /// <summary>Parses every picture ahead of its first use. It is slow, and meant for a background thread.</summary>
    /// <param name="stop">Ends the work after the picture in hand.</param>
    public void PreparePictures(CancellationToken stop = default)
    {
        foreach (var path in Directory.EnumerateFiles(PathOf(PictureFolder), "*.svg", SearchOption.AllDirectories))
        {
            if (stop.IsCancellationRequested)
                return;
            Engine.Picture.Load(path).Prepare();
        }
    }
}
