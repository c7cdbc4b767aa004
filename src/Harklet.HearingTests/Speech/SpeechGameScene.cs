namespace Harklet.HearingTests;

/// <summary>The animal game: Wrenna's balloon comes down over the meadow, and travels along it from word to word.</summary>
public static class SpeechGameScene
{
    private static readonly Vector3 FlightStart = new(-9, 8.5f, 0);

    public static Node Build(LanguageCode language)
    {
        var (prompt, thanks) = (language.Story("speech-pause"), language.Story("speech-done"));
        var rig = new NoiseTestRig(Session.TestType.SpatialSpeech, language.Clip("masker"), prompt, thanks);
        var meadow = new AnimalHomes(rig.Stimuli);
        var panel = new AnswerPanel();
        var game = new SpeechGameManager
        {
            inputOptions = [.. Recordings.Animals.Select(name => language.Option("animals", name))],
            inputContainers = panel.Slots,
            world = meadow.Populator,
            gameCam = meadow.Camera,
            speech = new SpeechManager { stimuliPlayer = rig.Stimuli, preSpeechTone = Recordings.Sound("pre-speech") },
            stopper = rig.Stopper,
            layerManager = meadow.Layers,
            inhabitantShadowTemplate = AnimalHomes.Shadow,
            dashboard = panel.Dashboard,
            hand = panel.Hand,
            testEnder = new FeedBack_TestEnd(),
            cameraGamePosition = Backdrops.MeadowView,
            gameCamera = meadow.Camera.Node,
            stimuliPlayer = rig.Stimuli,
            backgroundNoise = rig.BackgroundNoise,
            introInstructions = [language.Story("speech-child-1"), language.Story("speech-child-2")],
            adultIntroInstructions = [language.Story("speech-adult")],
        };

        List<AudioClip> lines = [.. game.introInstructions, .. game.adultIntroInstructions, prompt, thanks];
        meadow.Camera.Node.With(Guide(rig.Stimuli.audioSource, lines)).LocalPosition += FlightStart;
        return new Node("Speech Game", meadow, panel, rig,
            new Node("_GameManager", game.speech, game.testEnder, game),
            new Node(IAutomaticPlayer.NodeName));
    }

    private static Node Guide(AudioSource voice, List<AudioClip> lines)
    {
        // The camera's eye level is the top of the screen: she floats in the top corner, far off over the hills, as big there
        // as she is beside the animals in the story, and with her basket clear of the tallest trees and roofs that pass.
        const float Scale = 0.3f;
        var depth = Cast.WrennaScale / Cast.WrennaInBasket * Backdrops.StageDepth / Scale;
        var balloon = Cast.WrennaInBalloon().Grab(out WrennaCellControl wrenna).Staged(0, -1.2f, Scale, depth)
            .With(new Framed(-5, -9.5f));
        // As far on the screen as she would bob nearby.
        var bobbing = new SinusoidalMove { speed = 1.2f, amplitudeX = 0, amplitudeY = 0.012f * depth };
        return balloon.With(bobbing, new LipSync(wrenna, voice, lines));
    }
}
