/*
 * Each call to addAnimal starts a routine that plays the reward tone, adds the next picture to the
 * binder, and slides the binder open and shut again. The binder starts at its closed position, and
 * the pictures stay on it between calls until it is full.
 */
namespace Harklet.HearingTests;

/// <summary>The binder of rescued animals, which slides into view with one more at each tone that is heard.</summary>
public sealed class AnimalTracking : Component
{
    public const int Capacity = 5;

    private const float ClosedY = 230;

    public required Template animalSpriteTemplate;
    public required Node binder;
    public required float openBinderPos;
    public required List<Picture> possibleAnimals;
    public required AudioClip correctClip;
    public List<Node> animalSprites = [];
    public required StimuliPlayer stimuliPlayer;

    private int currentAnimal;

    private UiRect binderRT => binder.Rect;

    public void addAnimal() => StartRoutine(ShowNextAnimal());

    protected override void OnStart() => binderRT.AnchoredY = ClosedY;

    private IEnumerator<Wait> ShowNextAnimal()
    {
        // The sixth animal finds five on the binder, clears them and becomes the first of a new
        // set.
        if (animalSprites.Count >= Capacity)
        {
            animalSprites.ForEach(sprite => sprite.Destroy());
            animalSprites.Clear();
        }

        stimuliPlayer.playClip(correctClip, Staircase.Level(Session.TestType.SpatialTone));
        var animal = binder.Add(animalSpriteTemplate());
        AnswerPanel.ShowPicture(animal, possibleAnimals[currentAnimal]);
        // The index wraps at the end of the list and is not reset when the binder is cleared.
        currentAnimal = (currentAnimal + 1) % possibleAnimals.Count;
        animalSprites.Add(animal);

        animal.ScaleTo(new Vector3(1.4f), new(0.8f, Ease.InOutSine) { PingPong = true });
        binder.MoveAnchoredTo(Axis.Y, openBinderPos, new(1, Ease.OutCirc));
        // One second of this is the opening slide, which leaves the binder at rest for 0.8
        // seconds.
        yield return Wait.Seconds(1.8f);
        binder.MoveAnchoredTo(Axis.Y, ClosedY, new(1, Ease.InCirc));
    }
}
