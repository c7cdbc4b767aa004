namespace Harklet.Engine;

/// <summary>Asks for the size of its node's first child, and leaves that child's anchors alone so that it can move.</summary>
public sealed class Wrapper : Component, ISizeSource
{
    public float PreferredWidth() => Layout.PreferredWidth(Node.Children[0]);

    public float PreferredHeight(float width) => Layout.PreferredHeight(Node.Children[0], width);
}
