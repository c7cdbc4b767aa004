/*
 * Answers the calibration game from a list that prepare chooses; until prepare has run the list is
 * empty and no answer is given.
 */
using Harklet.HearingTests;

namespace Harklet.Autoplay;

/// <summary>Answers the balloon game from the list of the run that is being played.</summary>
public sealed class AutoCalibrationPlayer : Component, IAutoInputMaker, ICalibrationAutoPlayer
{
    public ObjectCalibrationGame? game;
    public List<bool> inputSet = [];

    /// <summary>
    /// The adult test comes first, so the stage matters only for a child; a null game takes the
    /// left list.
    /// </summary>
    public void prepare() => inputSet = AutoPlayData.boolDict[
        ObjectCalibrationGame.isAdult() ? AutoPlayData.CalAdult
        : game?.stage == CalibrationLoop.Stage.R ? AutoPlayData.CalRight
        : AutoPlayData.CalLeft];

    public void checkInputOpportunity()
    {
        if (game is { waitingForInput: true } or { waitingForRightTutorialAnswer: true })
            selectionActions();
    }

    public void selectionActions()
    {
        // The count of recorded levels is the index: with none recorded, entry 0 decides.
        if (game is not null && inputSet.AnswersAt(game.dBs.Count))
            game.selectedInhabitant(game.correctOption.sprite, new Vector3(0.5f));
    }
}
