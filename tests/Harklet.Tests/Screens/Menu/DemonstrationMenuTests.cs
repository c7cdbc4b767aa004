/*
 * Plays the demonstration games from the menu and checks which language they start in. Each test
 * writes the country's story languages before it opens the menu, then starts a game and waits for
 * the scene whose name ends in the language.
 */
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

public sealed class DemonstrationMenuTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("CalibrationObjects")]
    [InlineData("Tone Helicopter Game")]
    [InlineData("Speech_AnimalHomes")]
    public void A_game_plays_in_the_chosen_language_and_comes_back_to_the_advice(string game)
    {
        // Starts from Adult, so finding Child later proves that the menu changed it.
        ScreenControl.callibrationScreen = ScreenControl.Adult;
        OpenWith("EN_AU,ZH_CMN");
        _app.Choose("Trial Language", "普通话");
        _app.Click($"Try {game}");
        _app.AwaitScene($"{game}_ZH_CMN", 1);
        Assert.Equal(ScreenControl.Child, ScreenControl.callibrationScreen);

        _app.Click("Demonstration Menu");
        _app.Click("End Demonstration");
        _app.Click("Another Game");
        Assert.Equal("普通话", _app.Caption("Trial Language"));
        // A trial game must leave no session behind.
        Assert.Empty(SessionCollection.instance.sessions);
    }

    /// <summary>
    /// ZH_YUE is remembered but never offered here, so the first language listed plays, or EN_US if
    /// there is none. A choice appears only for two or more.
    /// </summary>
    [Theory]
    [InlineData("AR,EN_GB", "AR", true)]
    [InlineData("ES_MX", "ES_MX", false)]
    [InlineData("", "EN_US", false)]
    public void A_remembered_language_that_is_not_on_offer_gives_way(string offered, string played, bool hasChoice)
    {
        TrialMenu.selectedTrialLanguage = nameof(LanguageCode.ZH_YUE);
        OpenWith(offered);
        Assert.Equal(hasChoice, _app.IsShown("Trial Language"));

        _app.Click("Try Speech_AnimalHomes");
        _app.AwaitScene($"Speech_AnimalHomes_{played}", 1);
        Assert.Equal(played, TrialMenu.selectedTrialLanguage);
    }

    private void OpenWith(string storyLanguages)
    {
        const int storyLanguagesColumn = 4;
        LocaleLanguageMapping.countryLanguageMap()![storyLanguagesColumn] = storyLanguages;
        _app.Click("Try a Game");
    }
}
