/*
 * Puts the result of an answer into the scene at a point the caller supplies. For a picture,
 * addInhabitant looks up one placement entry and uses it twice, for the new sprite node and for
 * the shadow node passed in, so the two stay matched. cloudPuff adds no node and only emits
 * particles. Each particle system is a single shared node that is moved to the point for every
 * burst.
 */
namespace Harklet.HearingTests;

/// <summary>Shows an answer in the world: the animal in a burst of sparkles, or a puff of cloud.</summary>
public sealed class WorldPopulator : Component
{
    public const float BaseScale = 0.45f;
    private const float BurstHeight = 0.12f;
    private const int SparkleCount = 20;
    private const int PuffCount = 7;

    /// <summary>Makes a node with a <see cref="SpriteRenderer"/>.</summary>
    public required Template placeableSprite;

    public required ParticleSystem particles;
    public required ParticleSystem particles_wrong;
    public StimuliPlayer? stimuliPlayer;
    public required AudioClip correctTone;
    public required WorldObjectTransformTable worldTransformTable;

    /// <summary>Stands the picture on <paramref name="atPos"/>, lays its shadow, and returns the animal's node.</summary>
    public Node addInhabitant(Vector3 atPos, Picture sprite, Node shadow, Vector3 shadowPoint)
    {
        var placement = worldTransformTable.For(sprite);
        var animal = Stand(sprite, atPos, placement);
        Burst(particles, atPos, SparkleCount);
        // The level is the session's speech staircase at this moment, so the tone follows a step
        // already taken for the answer.
        stimuliPlayer?.playClip(correctTone, Staircase.Level(Session.TestType.SpatialSpeech));
        Lay(shadow.Named(sprite.Name + "_Shadow"), shadowPoint, placement);
        return animal;
    }

    public void cloudPuff(Vector3 atPos) => Burst(particles_wrong, atPos, PuffCount);

    private static void Burst(ParticleSystem system, Vector3 point, int count)
    {
        system.Node.Position = point + Vector3.UnitY * BurstHeight;
        system.Emit(count);
    }

    private static void Lay(Node shadow, Vector3 point, WorldObjectTransformTable.AppliedTransform placement)
    {
        shadow.Position = point;
        shadow.LocalScale = placement.shadowScaleFactor;
        var blob = shadow.RequireInChildren<BlobShadow>();
        (blob.Offset, blob.Size) = (placement.shadowOffset, placement.shadowSize);
    }

    private Node Stand(Picture sprite, Vector3 point, WorldObjectTransformTable.AppliedTransform placement)
    {
        var animal = Stage.Scenes.Root.Add(placeableSprite().Named(sprite.Name));
        animal.Require<SpriteRenderer>().Picture = sprite;
        var scale = placement.scale * BaseScale;
        animal.LocalScale = new Vector3(scale, scale, 1);
        // Lifts the node by half of the scaled Bounds.Y. With placement.scale 2 and Bounds.Y 1,
        // scale is 0.9 and the lift 0.45. The offset is added after that and is not scaled.
        animal.Position = point + Vector3.UnitY * scale * sprite.Bounds.Y / 2 + placement.offset;
        // Adds to the angles that the template came with instead of replacing them.
        animal.LocalEulerAngles += placement.rotation;
        return animal;
    }
}
