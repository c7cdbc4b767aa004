/*
 * Runs both set-ups as one routine inside the app's own loop, while the test body merely advances
 * the app until the expected scenes come up. PressThrough yields a wait after nearly each press,
 * either for a node to appear or for one slide transition. It is started on the Account instance
 * because it has to go on running across the scene changes that it causes.
 */
using Harklet.Screens;

namespace Harklet.Tests;

/// <summary>The scripted run presses by name from a routine, and waits no longer than a slide takes.</summary>
public sealed class SetupByNameTests : SetupFixture
{
    [Theory]
    [InlineData(1, 13.9f)]
    [InlineData(16, 13.9f)]
    [InlineData(16, 14)]
    public void Both_set_ups_can_be_pressed_through_at_any_speed_and_age(float speed, float age)
    {
        App.Stage.Time.Scale = speed;
        Account.Instance.StartRoutine(PressThrough(age));

        App.RunUntil(() => App.SceneName == SceneNames.ChildStep, seconds: 5);
        App.AwaitScene(SceneNames.InLanguage(SceneNames.CalibrationObjects, LanguageCode.EN_AU), seconds: 1);
    }

    private IEnumerator<Wait> PressThrough(float age)
    {
        yield return Press("Button_supervisor", then: "Supervisor details");
        var details = App.Find<ContactPageController>();
        details.testLocationDropdown.Value = details.decadeDropdownSupervisor.Value = details.referral.Value = 1;
        for (var slide = 0; slide < 3; slide++)
            yield return Press("Button Proceed");
        yield return Press("Proceed (1)", then: "_AutoCalibrationPlayer");

        // Ends the adult's game without playing it, which brings the set-up back at its checklist.
        DynamicSceneLoader.Instance.finishAdultCalibration();
        yield return Wait.Until(() => App.IsShown("_SupervisorSetup"));
        Tick(App.Find, "toggle", "toggle (1)", "toggle (2)");
        yield return Press("Button Proceed", then: "_SessionOverview");

        ChoosePlayer(age);
        yield return Press("Button Proceed", then: "_SessionSetup");
        Tick(App.Find, "Bathtub", "Toothbrush", "Cupcake", "Meatpie", "Eyebrow");
        yield return Press("Button Proceed");
        yield return Press("Button Proceed (1)");
        // These toggles are found through their labels; the Toggle component sits on the label's
        // parent.
        Tick(label => App.Find(label).Parent!, "T_ADCHECK_10", "T_ADCHECK_3", "T_ADCHECK_5", "T_ADCHECK_4");
        yield return Press("Button Proceed", then: "_Controller");
        // Both presses fall into one step of the routine, with no wait between the two pages of
        // the hand-over, and the player's game must still start.
        App.Find("Button Proceed").Require<Button>().Press();
        App.Find("Button Proceed").Require<Button>().Press();
    }

    private Wait Press(string name, string? then = null)
    {
        App.Find(name).Require<Button>().Press();
        // With no node named, the press is taken to turn a slide, and exactly one transition is
        // waited out. A slide that needed longer would make the next press fail.
        return then is null ? Wait.Seconds(Carousel.transitionTime) : Wait.Until(() => App.IsShown(then));
    }

    private static void Tick(Func<string, Node> find, params string[] names)
    {
        // Flips the value instead of setting it, so each named toggle must start unticked.
        foreach (var name in names)
            find(name).Require<Toggle>().IsOn ^= true;
    }
}
