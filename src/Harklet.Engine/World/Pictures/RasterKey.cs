namespace Harklet.Engine;

/// <summary>One picture at one size in screen pixels.</summary>
internal readonly record struct RasterKey(Picture Picture, int Width, int Height, bool Mirrored);
