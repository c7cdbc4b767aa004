/*
 * Checks that going back visits the right scenes, in order and without repeats, from many places
 * in the app. A road is a comma-separated list of control names that Walk clicks in turn; Retrace
 * then presses back until the main menu and returns the scenes it passed. That list begins with
 * the scene where the road ended, so the expected lists do too.
 */
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>Walks a road by its controls, then retraces it with back and close controls alone.</summary>
public sealed class WayBackTests : ListFixture
{
    private const string Back = "Button Back";

    /// <summary>
    /// The roads need one player with one past session, or there would be no row to click.
    /// </summary>
    public WayBackTests() => AddSession(AddPlayer("Al"));

    [Theory]
    [InlineData("Read the Guide", "Intro")]
    [InlineData("Information,Checklist", "BehaviourChecklist Integrated")]
    public void A_page_off_the_menu_goes_back_to_the_title_after_a_change_of_region_too(string road, string scene)
    {
        // Changing the region first takes the app through the settings, which must not turn up on
        // the way back.
        ChangeRegion();
        Walk(road);
        Assert.Equal([scene, "MainMenu"], Retrace());
        Assert.True(App.Find<MainMenuUIController>().mainTitle.IsShown);
    }

    /// <summary>
    /// The second column leaves out the hub and the menu, which the test appends. In the longest
    /// road the player list is visited twice, yet it may come up only once on the way back.
    /// </summary>
    [Theory]
    [InlineData("Button_noise", "NoiseCheck")]
    [InlineData("Button_player,Player Row,Button Edit", "PlayerSetup,PlayerList")]
    [InlineData("Button_player,Player Row,Button Edit,Button Close", "PlayerList")]
    [InlineData("Button_player,Player Row,Button Test,Button_supervisor", "SupervisorSetup")]
    [InlineData("Button_player,Player Row,Button Test,Button_player,Player Row,Button Edit,Button Close", "PlayerList")]
    [InlineData("Button_noise,Button Back,Button_player,Player Row,Button Edit", "PlayerSetup,PlayerList")]
    [InlineData("Button_noise,Button Back,Button_supervisor", "SupervisorSetup")]
    public void Every_road_from_the_hub_goes_back_through_it_once(string road, string wayBack)
    {
        App.OpenHub();
        Walk(road);
        Assert.Equal([.. wayBack.Split(','), "SessionOverview", "MainMenu"], Retrace());
        Assert.True(App.Find<MainMenuUIController>().mainTitle.IsShown);
    }

    [Fact]
    public void The_hand_over_goes_back_through_the_set_up_and_the_list()
    {
        App.OpenHub();
        // With the supervisor set up, Button Test leads on to the word picker; without it, the
        // roads above end up at the hub again.
        App.SetUpSupervisor();
        Walk("Button_player,Player Row,Button Test");
        App.PickWords();
        App.Click("Button Proceed (1)");
        App.FinishChecklist();
        Walk("Button Proceed");
        Assert.Equal(["ChildStep", "SessionSetup", "PlayerList", "SessionOverview", "MainMenu"], Retrace());
    }

    [Fact]
    public void The_form_goes_back_to_the_past_sessions_but_a_change_of_region_afterwards_does_not()
    {
        Walk("Last Session,Button Edit");
        Assert.Equal(["PlayerSetup", "MainMenu"], Retrace());
        Assert.True(App.IsShown("Past Sessions"));

        // The change of region must also forget that the past sessions were open, or they would
        // come up again on the menu.
        ChangeRegion();
        Assert.False(App.IsShown("Past Sessions"));
    }

    private void ChangeRegion()
    {
        Walk("Settings,Region Button");
        App.Choose("Region Dropdown", Translator.Text("T_REGION_GB"));
        Walk("Change Region,Confirm Region");
    }

    private void Walk(string controls)
    {
        foreach (var control in controls.Split(','))
        {
            App.Click(control);
            // Half a second lets a slide or scene change finish before the next control is looked
            // up.
            App.Run(0.5);
        }
    }

    /// <summary>The scenes passed, from this one on, while going back until the main menu.</summary>
    private List<string> Retrace()
    {
        List<string> scenes = [App.SceneName];
        // The limit of twenty presses turns a way back that goes round in circles into a failed
        // comparison instead of an endless loop.
        for (var presses = 0; presses < 20 && App.SceneName != "MainMenu"; presses++)
        {
            Walk(Back);
            // A press may only turn a slide or close a panel, so a scene is added only when it
            // differs from the last one.
            if (App.SceneName != scenes[^1])
                scenes.Add(App.SceneName);
        }

        return scenes;
    }
}
