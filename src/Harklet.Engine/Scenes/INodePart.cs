namespace Harklet.Engine;

/// <summary>Anything that a declarative tree can put on a node: a child, a component or a placement.</summary>
public interface INodePart
{
    void AttachTo(Node node);
}
