namespace Harklet.HearingTests;

/// <summary>
/// Where an animal may land so that the meadow never stops with the window's edge across it. The meadow goes the same way
/// between any two words, so each place it stops at is known when the animal lands: the only way to keep it whole is to
/// land it where none of those stops falls across the edge that it leaves by.
/// </summary>
public static class EdgeStops
{
    /// <summary>
    /// The point nearest to <paramref name="foot"/>, on the same ground, at which an animal of this width lands in full view
    /// and stops either wholly in sight or wholly out of it, after each <paramref name="travel"/> of the meadow.
    /// </summary>
    /// <param name="foot">Where it would land, on level ground.</param>
    /// <param name="width">In world units, along x.</param>
    /// <param name="travel">In world units along x, between two stops; its sign is the way the meadow goes.</param>
    /// <param name="camera">The one that sees the meadow, which stays put between words.</param>
    /// <param name="screen">The window's size, in pixels.</param>
    /// <param name="margin">In screen pixels, kept from each edge while the animal is in sight.</param>
    public static Vector3 Clear(Vector3 foot, float width, float travel, Camera camera, Vector2 screen, float margin)
    {
        var (here, across) = (camera.WorldToScreen(foot), camera.WorldToScreen(foot + Vector3.UnitX));
        var pixelsPerUnit = across.X - here.X;
        if (here.Z <= 0 || pixelsPerUnit <= 0 || travel == 0)
            return foot;

        // Seen, if need be in a mirror, so that the meadow goes left.
        var mirror = travel > 0 ? -1 : 1;
        var (step, wide) = (MathF.Abs(travel) * pixelsPerUnit, width * pixelsPerUnit);
        var left = (mirror > 0 ? here.X : screen.X - here.X) - wide / 2;
        var best = Nearest(left, wide, step, screen.X, margin);
        return foot + Vector3.UnitX * (best - left) * mirror / pixelsPerUnit;
    }

    // Of the left edges at which the animal is in full view and each later stop leaves it wholly in sight or wholly past
    // the left edge, the one nearest to this.
    private static float Nearest(float left, float wide, float step, float screenWidth, float margin)
    {
        var (lowest, highest) = (margin, screenWidth - margin - wide);
        if (highest < lowest)
            return left;

        // From a stop at the margin or up to this much beyond it, the next stop leaves the animal wholly past the edge.
        var room = step - margin - wide;
        if (room < 0)
            return Math.Clamp(left, lowest, highest);

        var (best, distance) = (Math.Clamp(left, lowest, highest), float.MaxValue);
        for (var start = margin; start <= highest; start += step)
        {
            var (from, to) = (Math.Max(start, lowest), Math.Min(start + room, highest));
            if (from > to)
                continue;
            var nearest = Math.Clamp(left, from, to);
            if (MathF.Abs(nearest - left) < distance)
                (best, distance) = (nearest, MathF.Abs(nearest - left));
        }

        return best;
    }
}
