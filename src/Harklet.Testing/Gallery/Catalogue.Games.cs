/*
 * Walks through the story scenes and the three games, exhibiting the screens a player or
 * supervisor meets. Each walk first has Samples.Begin make a sample player's session the current
 * one, then opens a scene and plays it with clicks and drags. Since the games run on simulated
 * time, a walk waits with RunUntil for the game's own state before its next move. SeeStops holds
 * the pause and warning exhibits that the helicopter and animal games share.
 */
using Harklet.Core;
using Harklet.HearingTests;
using Harklet.Screens;

namespace Harklet.Tools;

// What the player sees.
public static partial class Catalogue
{
    private static void Story(Visit app)
    {
        var players = Samples.AddPlayers(app.Language);
        Samples.Begin(players[0]);
        foreach (var scene in (string[])[SceneNames.HelicopterIntro, SceneNames.HelicopterOutro, SceneNames.GameFinishedSatchel])
        {
            app.OpenStory(scene);
            app.Run(3);
            app.See(scene);
        }

        // Still in the last scene of the loop, whose button takes a while to appear.
        app.RunUntil(() => app.IsShown("Button Results"));
        app.See("hand back");

        // The last sample player is the adult.
        Samples.Begin(players[^1]);
        app.Open(SceneNames.AdultTransition);
        app.Run(2);
        app.See("adult progress");
    }

    private static void BalloonGame(Visit app)
    {
        // The adult's half of the game comes first, then the child's. The screen is chosen before
        // the scene is opened each time.
        Samples.Begin(Samples.AddPlayers(app.Language)[0]);
        ScreenControl.callibrationScreen = ScreenControl.Adult;
        app.OpenStory(SceneNames.CalibrationObjects);
        app.Run(2);
        app.See("adult");
        app.Click("Button Skip");
        var adults = app.Find<ObjectCalibrationGame>();
        // Once Wrenna has flown off, as the adult sees it for the rest of the game.
        app.RunUntil(() => adults.waitingForInput && adults.wrennasBalloon.IsDestroyed);
        app.See("adult game");

        ScreenControl.callibrationScreen = ScreenControl.Child;
        app.OpenStory(SceneNames.CalibrationObjects);
        app.RunUntil(() => app.IsShown("Hand"));
        app.See("tutorial");
        // The scene has been opened anew, so the game is looked up again.
        var game = app.Find<ObjectCalibrationGame>();
        for (var word = 0; word < 3; word++)
        {
            // The right answer is read afresh for each word, and the wait below keeps a click from
            // landing before the game takes input.
            app.Click(game.inputContainers[game.correctNumber].Rect.ScreenBounds.Centre);
            if (word == 0)
                app.See("sticker");
            app.RunUntil(() => game.waitingForInput);
        }

        app.See("game");

        // As for the right ear: the view goes down to the sailboats.
        game.camMovement.moveDown();
        app.Click(game.inputContainers[game.correctNumber].Rect.ScreenBounds.Centre);
        app.RunUntil(() => game.waitingForInput);
        app.See("water");
        // Holds the game still while its warnings are exhibited.
        app.Stage.Time.Scale = 0;
        var warnings = game.uiManager;
        // SeeEach switches on only the children, so the curtain around them has to be on already.
        warnings.curtain.SetActive(true);
        app.SeeEach(warnings.curtain.Children);
        warnings.messageLowASEChild(secondAttempt: true);
        app.See("gate after a flat track");
    }

    private static void HelicopterGame(Visit app)
    {
        Samples.Begin(Samples.AddPlayers(app.Language)[0]);
        app.OpenStory(SceneNames.ToneHelicopterGame);
        var game = app.Find<HelicopterGameManager>();
        app.RunUntil(() => game.state == HelicopterGameManager.GameState.WAITING_FOR_TUTORIAL_PRESS);
        app.See("tutorial");
        app.Click("Tone Button");
        app.RunUntil(() => game.state == HelicopterGameManager.GameState.WAITING_FOR_INPUT);
        // The game is running, so it is exhibited without the 0.6 seconds that See would let pass.
        app.SeeNow("game");

        // Once the binder has come down with the rescued animal.
        app.Click("Tone Button");
        app.Run(1.1);
        app.SeeNow("rescue");
        SeeStops(app);
        app.SeeEach(app.Find<ExitGate>().menuButton.Node);
        app.HasSoundDevice = false;
        app.See("no sound");
        // The device comes back before the gate is reset, so that the last exhibit shows the gate
        // without the sound trouble.
        app.HasSoundDevice = true;
        app.Find<ExitGate>().SetDefaults();
        app.See("gate");
    }

    private static void AnimalGame(Visit app)
    {
        Samples.Begin(Samples.AddPlayers(app.Language)[0]);
        app.OpenStory(SceneNames.SpeechAnimalHomes);
        app.Run(3);
        app.See("introduction");
        var game = app.Find<SpeechGameManager>();
        app.RunUntil(() => game.waitingForRightTutorialAnswer);
        app.See("tutorial");
        for (var word = 0; word < 3; word++)
        {
            var tile = game.inputContainers[game.correctNumber].Rect.ScreenBounds.Centre;
            // A share of the screen's size, so the drop lands alike in every window shape. The
            // three tiles go to heights of 0.34, 0.36 and 0.38, a little apart.
            app.Drag(tile, app.Stage.Screen.Size * new Vector2(0.92f, 0.34f + 0.02f * word));
            app.RunUntil(() => game.waitingForInput && !game.stimuliPlayer.IsLeadingIn);
        }

        app.See("game");
        SeeStops(app);

        // The same scene again, this time started from the main menu as a trial.
        app.Open(SceneNames.MainMenu);
        app.Find<MainMenuUIController>().startTrial(SceneNames.SpeechAnimalHomes);
        app.Run(2);
        app.SeeAfter("demonstration", "Demonstration Menu");
    }

    private static void SeeStops(Visit app)
    {
        var curtain = app.Find<TestStopper>().curtain;
        curtain.SetActive(true);
        // Time stands still only for the pause exhibit, and runs again before the warnings.
        app.Stage.Time.Scale = 0;
        app.See("pause");
        app.Stage.Time.Scale = 1;
        app.SeeEach(app.Find("Warnings").Children);
        // The helicopter walk goes on after this, so the curtain must not stay over it.
        curtain.SetActive(false);
    }
}
