namespace Harklet.HearingTests;

/// <summary>How each picture stands in the world, and how its shadow lies.</summary>
public sealed class WorldObjectTransformTable
{
    public AppliedTransform defaultTransform = new();
    public List<AppliedTransform> transformTable = [];

    /// <summary>The last entry for the picture, or else the default.</summary>
    public AppliedTransform For(Picture picture) =>
        transformTable.FindLast(entry => entry.name == picture.Name) ?? defaultTransform;

    public sealed record AppliedTransform
    {
        public string? name;
        public float scale;

        /// <summary>In degrees.</summary>
        public Vector3 rotation;

        public Vector3 offset;
        public Vector3 shadowScaleFactor = new(3, 1, 1);
        public Vector3 shadowOffset = new(0, 0.4f, -0.2f);
        public float shadowSize = 0.7f;
    }
}
