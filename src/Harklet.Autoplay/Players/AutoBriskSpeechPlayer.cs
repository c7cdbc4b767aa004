using Harklet.HearingTests;

namespace Harklet.Autoplay;

/// <summary>Picks the right animal in the trials that its list names. Entry 0 is the tutorial.</summary>
public sealed class AutoBriskSpeechPlayer : Component, IAutoInputMaker
{
    public List<bool> inputSet = [];
    public SpeechGameManager? game;

    public void checkInputOpportunity()
    {
        if (game is { waitingForInput: true } or { waitingForRightTutorialAnswer: true })
            selectionActions();
    }

    public void selectionActions()
    {
        if (inputSet.AnswersAt(Staircase.TrialsBegun(Session.TestType.SpatialSpeech)))
            game?.selectedInhabitant(game.correctAnimal.sprite, new Vector3(0.5f));
    }

    protected override void OnStart() => inputSet = AutoPlayData.boolDict[AutoPlayData.Speech];
}
