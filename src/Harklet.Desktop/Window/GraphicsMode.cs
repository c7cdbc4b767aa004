namespace Harklet.Desktop;

internal enum GraphicsMode
{
    /// <summary>OpenGL when a graphics card provides it, else software.</summary>
    Auto,
    OpenGl,
    Software,
}
