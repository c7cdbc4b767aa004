/*
 * Stores players and opens the form for them through the scene loader. An app must be running
 * first, because these methods work on its shared instances. Tests that expect exact ages pair
 * Stored with the June2026 options.
 */
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>Ways into the player form, from the player list as in the app.</summary>
internal static class PlayerFormFixture
{
    public static readonly HeadlessAppOptions June2026 = new() { Now = new DateTime(2026, 6, 10, 9, 0, 0) };

    /// <summary>
    /// The defaults give a child born on 15 March 2018, aged 8 in June 2026. The name doubles as
    /// the identifier, so two players in one test need different names.
    /// </summary>
    public static Player Stored(string name, int year = 2018, string pathway = "adultTestingChild")
    {
        var player = new Player
        {
            d_Name = name,
            d_DOBYear = year,
            d_DOBMonth = 3,
            d_DOBDay = 15,
            d_ethnicity = "",
            pathway = pathway,
            uniqueInternalId = name,
            child_story = LocaleLanguageMapping.getFirstLanguage(),
        };
        PlayerCollection.instance.OnDeviceplayers.Add(player);
        return player;
    }

    public static KidDetailsController OpenForm(this HeadlessApp app, Player? edited = null)
    {
        if (app.SceneName != "PlayerList")
        {
            // Opened first so that the way back from the list leads to the overview.
            app.Open("SessionOverview");
            app.Open("PlayerList");
        }

        if (edited is null)
            DynamicSceneLoader.Instance.createNewPlayer();
        else
            DynamicSceneLoader.Instance.editPlayer(edited, DynamicSceneLoader.PlayerFlow.PLAYER_LIST, null);
        app.AwaitScene("PlayerSetup");
        app.Run(0.5);
        return app.Find<KidDetailsController>();
    }

    public static string Caption(this HeadlessApp app, string dropdown) => app.Find(dropdown).Require<Dropdown>().Caption.Text;

    public static void GoBack(this HeadlessApp app)
    {
        app.Click("Button Back");
        app.Run(0.5);
    }
}
