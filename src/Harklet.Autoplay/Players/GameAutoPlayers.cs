/*
 * Connects each game found in a scene to a player that answers it. An AutoPlayerBase goes on the
 * same node as the game's own player, because it looks there for the input maker that it polls.
 */
using Harklet.HearingTests;

namespace Harklet.Autoplay;

/// <summary>Puts each game scene's automatic player on the node that the scene keeps for it.</summary>
public static class GameAutoPlayers
{
    public static Node Calibration(Node scene)
    {
        var game = scene.RequireInChildren<ObjectCalibrationGame>();
        var player = new AutoCalibrationPlayer { game = game };
        // This player takes its list in prepare and not at its start, so the game is given a
        // reference to it.
        game.autoPlayer = player;
        Slot(scene, IAutomaticPlayer.CalibrationNodeName).With(new AutoPlayerBase(), player);
        return scene;
    }

    public static Node Tone(Node scene)
    {
        Slot(scene, IAutomaticPlayer.NodeName)
            .With(new AutoPlayerBase(), new AutoBriskTonePlayer { game = scene.RequireInChildren<HelicopterGameManager>() });
        return scene;
    }

    public static Node Speech(Node scene)
    {
        Slot(scene, IAutomaticPlayer.NodeName)
            .With(new AutoPlayerBase(), new AutoBriskSpeechPlayer { game = scene.RequireInChildren<SpeechGameManager>() });
        return scene;
    }

    /// <summary>
    /// Single throws if the scene has no node of that name, or more than one.
    /// </summary>
    private static Node Slot(Node scene, string name) => scene.Tree().Single(node => node.Name == name);
}
