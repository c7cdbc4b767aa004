namespace Harklet.Engine;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum PictureFit
{
    /// <summary>All of it shows, centred.</summary>
    Inside,

    /// <summary>It fills the rectangle, and the excess is cut off.</summary>
    Cover,

    Stretch,
}
