namespace Harklet.HearingTests;

/// <summary>The games' pictures, by their path under assets/pictures.</summary>
internal static class Art
{
    public static Picture Of(string path) => Stage.Current.Assets.Picture(path);

    public static Node Sprite(string path) => new(Of(path).Name, new SpriteRenderer(Of(path)));
}
