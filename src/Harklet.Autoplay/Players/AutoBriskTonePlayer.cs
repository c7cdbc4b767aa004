/*
 * Plays the tone game from a fixed answer list. A check finds the game in one of its two waiting
 * states, and the press follows if a stimulus has played and the list's entry is true.
 */
using Harklet.HearingTests;
using GameState = Harklet.HearingTests.HelicopterGameManager.GameState;

namespace Harklet.Autoplay;

/// <summary>Presses for the tones that its list names, and never without a tone.</summary>
public sealed class AutoBriskTonePlayer : Component, IAutoInputMaker
{
    public HelicopterGameManager? game;
    public List<bool> inputSet = [];

    public void checkInputOpportunity()
    {
        if (game?.state is GameState.WAITING_FOR_TUTORIAL_PRESS or GameState.WAITING_FOR_INPUT)
            selectionActions();
    }

    public void selectionActions()
    {
        // TrialsBegun supplies the index into the list, so a result of 3 reads the fourth entry.
        if (game is { playedStimuli: true } && inputSet.AnswersAt(Staircase.TrialsBegun(Session.TestType.SpatialTone)))
            game.buttonPress();
    }

    protected override void OnStart() => inputSet = AutoPlayData.boolDict[AutoPlayData.Tone];
}
