/*
 * Checks the player's half of the set-up: picking five word cards, trying the games, and handing
 * over to the player. OpenFor puts a player of a given age and story language into the session
 * before it opens the screen, because the cards, the advice and the recordings depend on them. The
 * results are read from static state, such as the chosen names and the adult or child mode, as
 * well as from the nodes on screen.
 */
using Harklet.HearingTests;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class SessionSetupTests : SetupFixture
{
    private ToggleCode Picker => App.Find<ToggleCode>();

    [Theory]
    [InlineData(17.9f, true)]
    [InlineData(18, false)]
    public void Exactly_five_words_go_on_and_a_sixth_replaces_the_oldest(float age, bool advised)
    {
        OpenFor(age);
        // Six clicks for five places: Eyebrow pushes out Teapot, the first one picked, and the
        // count stays at five.
        foreach (var word in SetupSteps.Words.Append("Eyebrow"))
            App.Click(word);
        Assert.False(App.Find("Teapot").Require<Toggle>().IsOn);
        Assert.Equal((true, false), (Picker.proceed.Node.IsShown, Picker.childrenCheck.IsShown));

        App.Click("Cupcake");
        // Clicking a ticked card takes it off, which leaves four. Proceed hides, and the advice
        // shows only for a player under eighteen.
        Assert.Equal((false, advised), (Picker.proceed.Node.IsShown, Picker.childrenCheck.IsShown));

        App.Click("Meatpie");
        App.Click("Button Proceed");
        // The names are kept in the order of picking, without the replaced Teapot and the unticked
        // Cupcake.
        Assert.Equal(["Bathtub", "Rainbow", "Starfish", "Eyebrow", "Meatpie"], ToggleCode.chosenNames);
    }

    /// <summary>
    /// A card's node keeps its English picture name in each language and only the label is
    /// translated. A player without a language is played in Australian English.
    /// </summary>
    [Theory]
    [InlineData(LanguageCode.UNSET, "Meatpie", "Meat pie", LanguageCode.EN_AU)]
    [InlineData(LanguageCode.EN_US, "Airplane", "Airplane", LanguageCode.EN_US)]
    [InlineData(LanguageCode.EN_GB, "Snowman", "Snowman", LanguageCode.EN_GB)]
    [InlineData(LanguageCode.ES_MX, "Airplane", "Avión", LanguageCode.ES_MX)]
    [InlineData(LanguageCode.AR, "Meatpie", "فطيرة", LanguageCode.AR)]
    [InlineData(LanguageCode.ZH_CMN, "Snowman", "雪人", LanguageCode.ZH_CMN)]
    [InlineData(LanguageCode.ZH_YUE, "Meatpie", "肉批", LanguageCode.ZH_YUE)]
    public void Cards_and_game_are_in_the_story_language(LanguageCode language, string picture, string word, LanguageCode played)
    {
        OpenFor(7, language);
        Assert.Equal(word, App.Find(picture).Require<SpondeeItem>().label.Text);
        Assert.All(Picker.addedToggleObjects, card => Assert.Contains(card.Name, Recordings.Words));

        // Starting from the adult's mode shows that the player's calibration switches to the
        // child's by itself.
        ScreenControl.callibrationScreen = ScreenControl.Adult;
        App.StartPlayerCalibration();
        App.AwaitScene(SceneNames.InLanguage(SceneNames.CalibrationObjects, played), seconds: 1);

        Assert.Equal(ScreenControl.Child, ScreenControl.callibrationScreen);
        var options = App.Find<ObjectCalibrationGame>().chosenOptions;
        // Both sides are sorted, since only the set of words matters here and not the order in
        // which the game lays them out.
        Assert.Equal(SetupSteps.Words.Order(), options.Select(option => option.sprite.Name).Order());
    }

    [Theory]
    [InlineData(SceneNames.CalibrationObjects)]
    [InlineData(SceneNames.ToneHelicopterGame)]
    [InlineData(SceneNames.SpeechAnimalHomes)]
    public void A_demonstration_comes_back_to_its_slide_with_the_words_and_the_session_as_they_were(string game)
    {
        // The supervisor's half must be complete too, or the hub's button could not be enabled at
        // the end.
        SetUpSupervisor();
        OpenFor(7, LanguageCode.ES_MX);
        var session = Session.Instance;
        App.PickWords();

        ClickTo($"Try {game}", $"{game}_ES_MX");
        Assert.Equal(ScreenControl.Child, ScreenControl.callibrationScreen);
        App.Click("Demonstration Menu");
        ClickTo("End Demonstration", SceneNames.SessionSetup);

        Assert.Equal((1, false), (Carousel.slideNumber, DynamicSceneLoader.trialRun));
        // Compares by reference: equal values in a new Session object would not do.
        Assert.Same(session, Session.Instance);
        App.Click("Button Back");
        App.ContinueTo("Word picker");
        Assert.Equal(SetupSteps.Words, Picker.activeToggles.Select(card => card.Node.Name));
        ClickTo("Button Back", SceneNames.SessionOverview);
        Assert.True(Hub.proceedToSessionSetupButton.Interactable);
    }

    [Theory]
    [InlineData(7, "child-step")]
    [InlineData(30, "adult-step")]
    public void The_hand_over_speaks_up_in_the_players_language_and_can_be_backed_out_of(float age, string line)
    {
        OpenFor(age, LanguageCode.ES_MX);
        // The volume is turned almost to nothing first, so the level measured below is reached
        // only if the hand-over raises it itself.
        App.Stage.Mixer.ListenerVolume = 0.001f;
        App.Open(SceneNames.ChildStep, pushOnFlow: false);
        var step = App.Find<ChildStepUI>();
        Assert.Same(LanguageCode.ES_MX.Story(line), step.audioS.Clip);
        Assert.InRange(SoundLevel.Of(App.Listen(3).Left), -42, -33);
        App.RunUntil(() => !step.audioS.IsPlaying);

        // A double click on the first page must not reach the second page's start.
        App.Click("Button Proceed");
        App.Click(App.Stage.Input.PointerPosition);
        App.Click("Button Repeat");
        Assert.True(step.audioS.IsPlaying);

        // This press only returns from the second page to the first; the next one leaves the
        // scene.
        App.Click("Button Back");
        ClickTo("Button Back", SceneNames.SessionSetup);
        ClickTo("Button Back", SceneNames.SessionOverview);
    }

    private void OpenFor(float age, LanguageCode language = LanguageCode.EN_AU)
    {
        ChoosePlayer(age, language);
        App.Open(SceneNames.SessionSetup);
    }
}
