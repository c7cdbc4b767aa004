namespace Harklet.Engine;

/// <summary>
/// What one drawer of a picture remembers between frames, so that the painter can tell a size that is animating.
/// </summary>
public struct PictureMemo
{
    internal RasterKey Key;
    internal Vector2 Size;
    internal int FramesToSettle;
}
