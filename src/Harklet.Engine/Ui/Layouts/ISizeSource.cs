namespace Harklet.Engine;

/// <summary>A component that knows how large its node would like to be, in canvas units.</summary>
public interface ISizeSource
{
    float PreferredWidth();

    float PreferredHeight(float width);
}
