/*
 * Builds the node tree of the tone game and wires its parts to one HelicopterGameManager. Build
 * makes the noise rig, valley, helicopter and controls first, because the manager takes references
 * to them. The rig's one stimuli player is shared by the tones, the animal rewards and the
 * manager. The private helpers make the button with its pointing hand, the binder, and the
 * template for an animal in it.
 */
namespace Harklet.HearingTests;

/// <summary>The flight over the valley, with the one big button and the binder of rescued animals.</summary>
public static class ToneGameScene
{
    // A trial point every four seconds.
    private const float BackdropSpeed = 0.05f;
    private const float ButtonSize = 140;
    private const float AnimalSize = 72;

    // Room for the newest animal, which swells to 1.4 times its size as it comes in.
    private const float BinderPadding = 0.2f * AnimalSize + Theme.Tight;

    // The game tilts the helicopter by 10 to 24 degrees; the picture hangs at the opposite of the middle of that.
    private const float RestingTilt = 17;

    // The picture hangs this far under the height that the game flies at, to keep the rotor clear of the binder.
    private const float BelowBinder = 4.2f;

    public static Node Build(LanguageCode language)
    {
        var (prompt, thanks) = (language.Story("tone-pause"), language.Story("tone-done"));
        var rig = new NoiseTestRig(Session.TestType.SpatialTone, Recordings.Sound("tone-masker"), prompt, thanks);
        var valley = Backdrops.Valley();
        var helicopter = new Node("Flight", Cast.Helicopter().As(out var picture)).Staged(-1.8f, 1.2f, depth: 30);
        helicopter.LocalEulerAngles = new Vector3(0, 0, RestingTilt);
        // The two rotations cancel at rest, 17 - 17 = 0, so the picture starts level. With the
        // outer node at 10 degrees the picture leans by -7, and at 24 by 7, an even swing either
        // way.
        picture.LocalEulerAngles = new Vector3(0, 0, -RestingTilt);
        picture.Position -= new Vector3(0, BelowBinder, 0);

        var controls = new Node("Controls", new Canvas(),
            Dashboard(out var button, out var hand).Grab(out DashboardController dashboard),
            Binder().As(out var binder));
        // The manager steers the outer helicopter node, not the picture inside it, so the picture
        // keeps its own offset and tilt. At 0.05 cycles a second the ground repeats every 20 s,
        // which is five trial points four seconds apart.
        var game = new HelicopterGameManager
        {
            tone = new ToneManager { toneStimuli = Recordings.Sound("tone"), stimuliPlayer = rig.Stimuli },
            preInstructions = [language.Story("tone-intro-1"), language.Story("tone-intro-2")],
            inputCorrect = language.Story("tone-praise"),
            helicopter = helicopter,
            animalTracking = new AnimalTracking
            {
                animalSpriteTemplate = Animal,
                binder = binder,
                openBinderPos = -Theme.Margin,
                possibleAnimals = [.. Recordings.Animals.Select(name => Art.Of($"animals/{name}"))],
                correctClip = Recordings.Sound("reward-animal"),
                stimuliPlayer = rig.Stimuli,
            },
            dashboard = dashboard,
            handPointer = hand,
            stopper = rig.Stopper,
            stimuli = rig.Stimuli,
            backgroundNoise = rig.BackgroundNoise,
            bg = valley.Ground.Node.Add(new ScrollingBackground { speed = BackdropSpeed }),
            instructionsSNR = 0,
            gameCam = valley.Camera.Node,
        };
        // Bound only now, since the button had to exist before the manager whose method it calls.
        button.Bound = game.buttonPress;

        // The tone and animal components go on the node beside the manager that refers to them;
        // setting the manager's properties alone would not place them in the tree.
        return new Node("Tone Game", valley, helicopter, controls, rig,
            new Node("_GameManager", game.tone, game.animalTracking, game),
            new Node(IAutomaticPlayer.NodeName));
    }

    /// <summary>
    /// Hands out the button and the hand, which Build needs for the press handler and the manager.
    /// Only the face shrinks on a press, to 0.92 of its size, so the panel and the hand keep
    /// theirs.
    /// </summary>
    private static Node Dashboard(out Button button, out Node hand)
    {
        var face = Kit.Picture("props/tone-button");
        hand = Kit.Picture("props/hand")
            .With(Place.Centre(58, 70, 20, -40), new SinusoidalMove { speed = 5, amplitudeX = 0, amplitudeY = 40 });
        var panel = new Node("Dashboard", Place.At(Anchor.BottomRight, ButtonSize, ButtonSize, -2 * Theme.Margin, Theme.Space),
            new Node("Tone Button", new Button().As(out button), face,
                new ControlLook(ButtonSize, control => face.LocalScale = new Vector3(control.IsPressed ? 0.92f : 1))),
            hand);
        return panel.With(new DashboardController { rt = panel.Rect });
    }

    /// <summary>
    /// The swelling animal sets the padding: 1.4 times 72 is 100.8, which is 14.4 more on each
    /// side, and Theme.Tight is added to that.
    /// </summary>
    private static Node Binder() => new("Binder",
        Place.At(Anchor.Top,
            AnimalTracking.Capacity * (AnimalSize + Theme.Gap) + 2 * BinderPadding, AnimalSize + 2 * BinderPadding),
        new Panel { Colour = Theme.Paper, Radius = Theme.CardRadius, BorderWidth = Theme.Lift, BorderColour = Theme.Sunshine },
        new Shadow { Colour = Theme.Shade },
        new Row { Padding = BinderPadding, Spacing = Theme.Gap, Along = Align.Centre, Mirrors = false });

    /// <summary>
    /// Passed to AnimalTracking as a method, so that each call gives a fresh node.
    /// </summary>
    private static Node Animal() =>
        new Node("Animal", new Node("Picture", new Image(), new AspectFitter())).Sized(AnimalSize, AnimalSize);
}
