/*
 * Lays out the hand-over screen: a page of advice for the supervisor, then one with the start
 * button for the player. Build creates the ChildStepUI first, so that the buttons can call its
 * methods, and gives it both pages before the screen is put together, because its OnCreate
 * switches between them. Pictures, wording and recordings depend on the current session, which
 * must be set beforehand.
 */
using Harklet.HearingTests;

namespace Harklet.Screens;

public static class ChildStepScene
{
    /// <summary>The level at which the calibration game goes on speaking.</summary>
    private const float SpeakingVolume = 0.2f;

    private const float StartWidth = 200;

    public static Node Build()
    {
        var step = new ChildStepUI();
        (step.pageI, step.pageII) = (ForSupervisor(step), ForPlayer(step));
        // The audio source has to share this node with the step, whose OnCreate requires one on
        // its own node.
        return Kit.Screen("Child Step",
            new Node("_Controller", new AudioSource { Volume = SpeakingVolume }, step, Instructions()), step.pageI, step.pageII);
    }

    private static SwitchAudioFileManual Instructions()
    {
        // The recordings follow the language of the player's story, which is a setting of the
        // player and not of this screen. Both the child's and the adult's are handed over, with no
        // choice made here.
        var language = Session.Instance.playerData.child_story.OrRegional();
        return new() { defaultForChildren = language.Story("child-step"), defaultForAdults = language.Story("adult-step") };
    }

    private static Node ForSupervisor(ChildStepUI step)
    {
        // An adult player gets another picture and other words on wearing the headphones and on
        // guessing; the advice on volume is shared.
        var isAdult = Session.Instance.IsAdult;
        return Kit.Page("Page I",
            Kit.Header(Kit.BackButton(step.BackToSetup), Kit.Text("T_STEP_TITLE", Theme.Title)),
            Kit.Illustrated(isAdult ? PlayerPicture.WithHeadphones() : "characters/child-and-adult",
                Advice("headphones", isAdult ? "T_STEP_WEAR_ADULT" : "T_STEP_WEAR"),
                Advice("speaker", "T_STEP_VOLUME"),
                Advice("ear", isAdult ? "T_STEP_GUESS_ADULT" : "T_STEP_GUESS")),
            Kit.Actions(Kit.Button("Button Proceed", "T_COMMON_2", step.secondPage, icon: "forward")));
    }

    // The start button stands apart from the first page's, so that a double click there cannot start the game.
    private static Node ForPlayer(ChildStepUI step) => Kit.Page("Page II",
        Kit.Header(Kit.BackButton(step.FirstPage), Kit.Spacer(),
            Kit.Button("Button Repeat", "T_STEP_REPEAT", step.RepeatInstructions, Theme.Secondary, "speaker")),
        Kit.Picture(PlayerPicture.WithHeadphones()).Flexible(),
        Kit.Text("T_STEP_READY", Theme.Title.Centred),
        Kit.Row(Kit.Spacer(),
            Kit.Button("Button Proceed", "T_STEP_START", step.proceedToGame, Theme.Sunny, "play")
                .Sized(StartWidth, Theme.ControlHeight + Theme.Space),
            Kit.Spacer()));

    private static Node Advice(string icon, string key) =>
        Kit.Row(Kit.Badge(icon, Theme.Navy, Theme.Sky), Kit.Text(key, Theme.Lead).Flexible())
            .With(new LayoutElement { MinHeight = Theme.ControlHeight + Theme.Margin });
}
