using SkiaSharp;

namespace Harklet.Desktop;

/// <summary>A way of getting pictures into a window.</summary>
internal interface ISurface : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for the next picture.</summary>
    SKCanvas Begin(SKSizeI pixels);

    void Present();
}
