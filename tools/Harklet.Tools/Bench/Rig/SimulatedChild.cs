/*
 * Runs one endless routine that pauses, asks which game is waiting for an answer, and acts the
 * answer out as pointer input on the stage. A word or animal game gets a tile dragged to
 * mid-screen, a tone game a press of its button. The running count of answers decides which ones
 * go wrong.
 */
using Harklet.HearingTests;
using GameState = Harklet.HearingTests.HelicopterGameManager.GameState;

namespace Harklet.Tools;

/// <summary>Plays whichever game is open with the pointer, at a child's pace. One answer in four is wrong or missing.</summary>
internal sealed class SimulatedChild : Component
{
    private const float ThinkingSeconds = 1.8f;
    private const int DragFrames = 20;

    private int _answers;

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator<Wait> Play()
    {
        while (true)
        {
            yield return Wait.Seconds(ThinkingSeconds);
            // With no game waiting, or an answer left out on purpose, it thinks for another 1.8
            // seconds and looks again.
            if (Gesture() is not var (from, to))
                continue;

            Stage.Input.Move(Input.Mouse, from);
            Stage.Input.Press(Input.Mouse, from);
            // A press of the button has equal ends, so it skips the drag. A drag lands exactly on
            // its end at frame 20, where the fraction is 1.
            for (var frame = 1; frame <= DragFrames && from != to; frame++)
            {
                yield return Wait.NextFrame;
                Stage.Input.Move(Input.Mouse, Vector2.Lerp(from, to, (float)frame / DragFrames));
            }

            Stage.Input.Release(Input.Mouse, to);
        }
    }

    private (Vector2 From, Vector2 To)? Gesture()
    {
        if (Stage.Find<ObjectCalibrationGame>() is { } words
            && (words.waitingForInput || words.waitingForRightTutorialAnswer))
            return DragTile(words.inputContainers, words.correctNumber);
        if (Stage.Find<SpeechGameManager>() is { } animals
            && (animals.waitingForInput || animals.waitingForRightTutorialAnswer))
            return DragTile(animals.inputContainers, animals.correctNumber);

        var beeped = Stage.Find<HelicopterGameManager>()
            is { state: GameState.WAITING_FOR_TUTORIAL_PRESS } or { state: GameState.WAITING_FOR_INPUT, playedStimuli: true };
        // The order matters: IsRight counts an answer, so it is asked only once a press is due.
        return beeped && IsRight() && Stage.Find("Tone Button")?.Rect.ScreenBounds.Centre is { } button ? (button, button) : null;
    }

    private (Vector2, Vector2) DragTile(List<Node> slots, int correct)
    {
        // A wrong answer takes the next slot, wrapping round: of 4 slots with 3 correct, (3 + 1) %
        // 4 gives 0.
        var tile = slots[(correct + (IsRight() ? 0 : 1)) % slots.Count];
        return (tile.Rect.ScreenBounds.Centre, Stage.Screen.Size * new Vector2(Dice.Range(0.2f, 0.8f), 0.5f));
    }

    private bool IsRight() => ++_answers % 4 != 0;
}
