using SkiaSharp;

namespace Harklet.Engine;

/// <summary>A camera's projection at one moment.</summary>
/// <param name="ToCamera">From the world to the camera's own space.</param>
/// <param name="Focal">Pixels per unit, one unit ahead.</param>
/// <param name="Centre">Where the camera's axis meets the screen, y up.</param>
/// <param name="ScreenHeight">In pixels.</param>
internal readonly record struct View(Matrix4x4 ToCamera, float Focal, Vector2 Centre, float ScreenHeight)
{
    private const float Nearest = 0.01f;

    /// <summary>From a node's plane to the device, both y down; nothing when the node is behind the camera.</summary>
    public SKMatrix? ToDevice(in Matrix4x4 nodeToCamera)
    {
        var depth = nodeToCamera.M43;
        if (depth < Nearest)
            return null;

        var across = Project(nodeToCamera.X / depth);
        var down = Project(-nodeToCamera.Y / depth);
        var origin = Project(nodeToCamera.W / depth);
        return new SKMatrix(across.X, down.X, origin.X, across.Y, down.Y, origin.Y, across.Z, down.Z, 1);
    }

    private Vector3 Project(Vector4 axis)
    {
        // A plane that faces the camera must come out exactly flat, or it would be filtered instead of copied.
        var z = MathF.Abs(axis.Z) < 1e-6f ? 0 : axis.Z;
        return new Vector3(Focal * axis.X + Centre.X * z, (ScreenHeight - Centre.Y) * z - Focal * axis.Y, z);
    }
}
