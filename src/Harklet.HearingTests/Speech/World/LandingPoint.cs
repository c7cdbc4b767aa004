namespace Harklet.HearingTests;

/// <summary>Finds the place in the world where something let go at a screen point comes to stand.</summary>
public static class LandingPoint
{
    /// <summary>Tags a surface that nothing can stand on: what hits it falls to whatever lies in front.</summary>
    public const string DropDown = "DropDown";

    // Between these heights lie the flanks of things, not their tops.
    private const float HighestGround = 0.09f;
    private const float LowestTop = 0.95f;

    private const float Clearance = 0.05f;
    private const float ProbeHeight = 20;
    private const float FirstProbeStep = 0.5f;
    private const float ProbeGrowth = -1.1f;
    private const float ProbeLimit = 50;

    public static Vector3 Under(Camera camera, Vector2 screenPoint)
    {
        var world = camera.Stage.World;
        var sight = camera.ScreenPointToRay(screenPoint);
        if (world.Cast(sight) is not { Point: var point } hit)
            return GroundAlong(sight);

        if (hit.Collider.Node.Tag == DropDown)
            point = Below(world, point with { Z = point.Z - Clearance });
        for (var step = FirstProbeStep; IsOnFlank(point) && MathF.Abs(step) < ProbeLimit; step *= ProbeGrowth)
            point = Below(world, new Vector3(point.X, ProbeHeight, point.Z + step));
        return point;
    }

    private static bool IsOnFlank(Vector3 point) => point.Y is > HighestGround and < LowestTop;

    private static Vector3 Below(World world, Vector3 origin) => world.Cast(Ray.Down(origin))?.Point ?? origin with { Y = 0 };

    private static Vector3 GroundAlong(Ray sight)
    {
        // A look at the sky never meets the ground, so it is cut short at the stage.
        var distance = sight.Direction.Y < 0 ? -sight.Origin.Y / sight.Direction.Y : Backdrops.StageDepth;
        return (sight.Origin + sight.Direction * distance) with { Y = 0 };
    }
}
