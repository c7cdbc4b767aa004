/*
 * Gives the monkey the purposeful moves that random pointing would hardly ever make. Act picks
 * Cooperate, which looks at what stands on the stage and takes the first case that fits: a login
 * card, now and then the exit gate, a hearing game that wants an answer, and otherwise whatever
 * form or button leads on. Its chances come from the same seeded source as all other choices, so
 * their number and order are part of what a seed replays.
 */
using Harklet.HearingTests;
using Harklet.Portal;
using Harklet.Screens;
using ToneState = Harklet.HearingTests.HelicopterGameManager.GameState;

namespace Harklet.Tests.Faults;

// What chance alone would never do: give the passwords, fill in a form, hear what a game plays.
internal sealed partial class Monkey
{
    private static readonly string[] WaysOn =
        ["Enter", "Proceed", "Button Test", "Button Forward", "Button Results", "Disclaimer Button"];

    private void Cooperate()
    {
        Note("cooperates");
        if (Stage.Find<AuthenticationCardController>() is { } card)
            LogIn(card);
        else if (Stage.Find<ExitGate>() is not null && Chance(0.002))
            _app.LeaveByTheGate();
        else if (!Listen())
            GoOn(_app.Targets());
    }

    private void LogIn(AuthenticationCardController card)
    {
        Fill(card.usernameInput, Pick(Users));
        Fill(card.passwordInput, _portal.Password);
        _app.PressKey(Key.Enter);
    }

    private bool Listen()
    {
        var (balloons, helicopter, animals) =
            (Stage.Find<ObjectCalibrationGame>(), Stage.Find<HelicopterGameManager>(), Stage.Find<SpeechGameManager>());
        if (balloons is null && helicopter is null && animals is null)
            return false;

        // Steps until a game is ready for an answer, for at most 100 frames, or 5 seconds at the
        // 0.05 seconds that Begin sets. If none is wanted by then, Listen returns false and
        // Cooperate falls back to GoOn.
        for (var frame = 0; frame < 100 && RightAnswer() is null; frame++)
            _app.Step();
        if (RightAnswer() is not { } answer || !_app.CanReach(answer))
            return false;
        // One click in five goes to Aim instead, so that wrong answers can come up too.
        _app.Click(Chance(0.8) ? answer.Rect.ScreenBounds.Centre : Aim());
        return true;

        // Worked out anew on each call, because stepping the app changes the state of the games.
        // Null means that no answer is wanted yet.
        Node? RightAnswer() =>
            balloons is { IsDestroyed: false } && (balloons.waitingForInput || balloons.waitingForRightTutorialAnswer)
                ? balloons.inputContainers[balloons.correctNumber]
            : animals is { IsDestroyed: false, stimuliPlayer.IsLeadingIn: false }
                && (animals.waitingForInput || animals.waitingForRightTutorialAnswer)
                ? animals.inputContainers[animals.correctNumber]
            : helicopter is { state: ToneState.WAITING_FOR_TUTORIAL_PRESS }
                or { state: ToneState.WAITING_FOR_INPUT, playedStimuli: true }
                ? Stage.Find("Tone Button")
            : null;
    }

    private void GoOn(List<Node> targets)
    {
        if (Chance(0.5) && targets.Find(node => node.Name == "Version") is { } hiddenDoor)
        {
            Hammer(hiddenDoor.Rect.ScreenBounds.Centre);
        }
        else if (Chance(0.5) && First<Dropdown>(dropdown => dropdown.Value == 0) is { } unanswered)
        {
            // Value 0 counts as unanswered. One to seven presses of Down move off it, and Enter
            // takes the choice.
            _app.Click(unanswered.Node.Rect.ScreenBounds.Centre);
            for (var i = _random.Next(1, 8); i > 0; i--)
                _app.PressKey(Key.Down);
            _app.PressKey(Key.Enter);
        }
        else if (Chance(0.3) && First<TextField>(field => field.Text.Length == 0 || Stage.Find<Carousel>() is null) is { } field)
        {
            var isAccess = _app.SceneName == SceneNames.MainMenu && field.Node.Name != "Search";
            Fill(field, isAccess ? AppOptions.Current.AccessWord : "a");
        }
        else
        {
            // Prefers a known way on, then a toggle that is still off; with neither, the click
            // below goes to Aim.
            var next = targets.Find(node => node.IsNamedLike(WaysOn)) ?? First<Toggle>(toggle => !toggle.IsOn)?.Node;
            _app.Click(Chance(0.8) && next is not null ? next.Rect.ScreenBounds.Centre : Aim());
        }

        _app.Run(0.4);

        T? First<T>(Func<T, bool> wanted) where T : Control =>
            targets.Select(node => node.Get<T>()).OfType<T>().FirstOrDefault(wanted);
    }

    private void Fill(TextField field, string text)
    {
        if (field.IsDestroyed || !_app.CanReach(field.Node))
            return;
        _app.Click(field.Node.Rect.ScreenBounds.Centre);
        // Selects the old text, so that typing replaces it instead of adding to it.
        _app.PressKey(Key.A, KeyModifiers.Control);
        _app.Type(text);
    }
}
