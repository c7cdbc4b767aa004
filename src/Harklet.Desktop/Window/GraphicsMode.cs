namespace Harklet.Desktop;

public enum GraphicsMode
{
    /// <summary>OpenGL when a graphics card provides it, else software.</summary>
    Auto,
    OpenGl,
    Software,
}
