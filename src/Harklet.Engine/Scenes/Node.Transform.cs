namespace Harklet.Engine;

// One transform serves the world (x right, y up, z away) and the interface, where world positions are screen pixels.
public sealed partial class Node
{
    private Vector3 _offset;
    private Vector3 _eulerAngles;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;

    /// <summary>The node's rectangle. It fills its parent until placed otherwise, and is empty outside a canvas.</summary>
    public UiRect Rect { get; }

    public Vector3 LocalPosition
    {
        get => _offset + new Vector3(Rect.AnchorPoint, 0);
        set => Offset = value - new Vector3(Rect.AnchorPoint, 0);
    }

    /// <summary>Degrees about z, then x, then y. On a canvas only z counts, and it turns anticlockwise.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _eulerAngles;
        set
        {
            Change(ref _eulerAngles, value);
            _rotation = Angles.ToRotation(value);
        }
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set => LocalEulerAngles = Angles.FromRotation(value);
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Matrix4x4.Invert(Parent?.WorldMatrix ?? Matrix4x4.Identity, out var toLocal))
                LocalPosition = Vector3.Transform(value, toLocal);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _rotation : Parent.Rotation * _rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down to this node; on a canvas, pixels per unit.</summary>
    public Vector3 WorldScale => IsCanvas ? new Vector3(Stage.Screen.Scale) : _scale * (Parent?.WorldScale ?? Vector3.One);

    public Matrix4x4 LocalMatrix => IsCanvas
        ? Matrix4x4.CreateScale(Stage.Screen.Scale) * Matrix4x4.CreateTranslation(new Vector3(Stage.Screen.Size / 2, 0))
        : Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_rotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => IsCanvas || Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>A canvas covers the screen wherever it hangs in the tree.</summary>
    internal bool IsCanvas { get; set; }

    /// <summary>The position relative to the anchors.</summary>
    internal Vector3 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>Sets the local position and returns the node.</summary>
    public Node At(float x, float y, float z = 0)
    {
        LocalPosition = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Sets a uniform local scale and returns the node.</summary>
    public Node Scaled(float scale)
    {
        LocalScale = new Vector3(scale);
        return this;
    }

    /// <summary>Moves the node along its own axes.</summary>
    public void Translate(Vector3 amount) => Position += Vector3.Transform(amount, Rotation);

    /// <summary>Turns the node about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = _rotation * Angles.ToRotation(degrees);

    private void Change(ref Vector3 stored, Vector3 value)
    {
        if (stored == value)
            return;
        stored = value;
        if (IsShown)
            Stage.Invalidate();
    }
}
