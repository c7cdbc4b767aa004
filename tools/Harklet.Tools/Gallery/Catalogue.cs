/*
 * Walks the app through its screens by script and stops wherever there is something to show. Each
 * tour pairs a name with a method, which Tour.Take calls with a Visit on a new test portal; the
 * method opens scenes, presses buttons and names each stop as it reaches it. Steps build on the
 * state that earlier ones left behind, so their order within a tour matters. ScreenshotsTool finds
 * its pictures by tour and stop name, such as menu-title, so renaming one of those stops loses a
 * picture there.
 */
using Harklet.Autoplay;
using Harklet.Core;
using Harklet.Headless;
using Harklet.HearingTests;
using Harklet.Portal;
using Harklet.Screens;

namespace Harklet.Tools;

/// <summary>Everything that the app can show. The gallery draws it and the layout tests inspect it.</summary>
public static class Catalogue
{
    /// <summary>
    /// A name here doubles as a filter word for the gallery and as the start of an exhibit's name:
    /// ScreenshotsTool takes balloon because balloon and a hyphen begin balloon-game.
    /// </summary>
    public static IReadOnlyList<Tour> Tours { get; } =
    [
        new("menu", Menu),
        new("help", Help),
        new("card", Cards),
        new("players", Players),
        new("form", PlayerForm),
        new("setup", Setup),
        new("noise", NoiseCheck),
        new("story", Story),
        new("balloon", BalloonGame),
        new("helicopter", HelicopterGame),
        new("animal", AnimalGame),
        new("result", Results),
        new("diagnostics", Diagnostics),
    ];

    private static void Menu(Visit app)
    {
        var menu = app.Find<MainMenuUIController>();
        app.See("title");
        app.SeeAfter("play", "New");
        app.SeeAfter("settings", "Settings");
        app.SeeAfter("information", "Information");
        var check = app.Find<VersionCheck>();
        app.SeeEach(check.panelConnecting, check.panelOffline, check.panelOutdated, check.panelUptoDate);
        foreach (var section in menu.windowContainer.Children)
        {
            menu.goToSection(section);
            app.See(section.Name);
        }

        app.SeeAfter("region list", "Settings", "Region Button", "Region Dropdown");
        // The direction depends on the language: Up for EN_US, Down for the others. Enter then
        // takes the region reached, before the button that leads to the question.
        app.PressKey(app.Language == LanguageCode.EN_US ? Key.Up : Key.Down);
        app.PressKey(Key.Enter);
        app.SeeAfter("region question", "Change Region");
        app.SeeAfter("staff", "Cancel", "Title Button", "Settings", "Languages Button");
        app.Click("Cancel");
        app.SeeEach(menu.disclaimer, menu.exitConfirm, menu.diagnosticsCurtain);
    }

    private static void Help(Visit app)
    {
        app.Open("Intro");
        app.SeeSlides();
        app.SeeScene("signs", "BehaviourChecklist Integrated");
        app.SeeScene("languages", "Languages");
    }

    private static void Cards(Visit app)
    {
        var account = Account.Instance;
        // The notices go by their text keys, so the same list serves every language.
        foreach (var key in (string[])["T_UMS_16", "T_UMS_22", "T_STORAGE_SAVE_FAILED", "T_STORAGE_SET_ASIDE"])
            See(key, () => account.ShowNotice(key));
        See("question", () => account.Ask("T_UMS_26", ("T_COMMON_2", null), ("T_COMMON_6", null)));
        See("keep", () => account.Ask("T_UMS_6", ("T_UMS_7", null), ("T_COMMON_6", null)));
        See("busy", () => account.ShowBusy("T_UMS_24"));
        See("loading", () => account.ShowConnectionScreen(Account.STANDARD_MESSAGE.LOADING));
        See("no sound", () => app.HasSoundDevice = false);
        // Sound comes back before the login cards, as the setting would otherwise last for the
        // rest of the tour.
        app.HasSoundDevice = true;

        See("login", () => LoginAuthentication.Instance.ShowLoginPopup(null));
        See("login refused", () => app.SubmitLogin(TestPortal.Owner, "mistyped"));
        See("organisation", () => app.SubmitLogin(TestPortal.Owner, app.Portal.Password));
        // This stop uses the visit directly and not the local See, which would hide the card
        // before the next line could press its button.
        app.SeeAfter("logged in", "Button Confirm Organisation");
        app.ClickCardButton("T_COMMON_1");
        See("password", () => LoginAuthentication.Instance.EnterPasswordContinue(() => { }));

        // Hides the card once it has been seen, so that the next one starts without it. The card
        // must be up by the time show returns.
        void See(string name, Action show)
        {
            show();
            app.See(name);
            account.HideConnectionScreen();
        }
    }

    private static void Players(Visit app)
    {
        app.SeeScene("none", "PlayerList");
        app.SeeAfter("logged out", "Tab Online");
        // The Online tab is seen on both sides of the login, and the list on both sides of adding
        // players, so neither step can move up.
        app.LogIn(app.Portal);
        app.SeeAfter("portal", "Tab Online");
        Samples.AddPlayers(app.Language);
        app.SeeAfter("device", "Tab Device");
        app.SeeAfter("upload", "Button Upload");
        // Takes away what the upload left on screen, before the next press goes to the list.
        Account.Instance.HideConnectionScreen();
        app.SeeAfter("delete", "Button Delete");
        app.SeeAfter("review", "Cancel Delete", "Player Row");
    }

    private static void PlayerForm(Visit app)
    {
        app.SeeScene("pathway", "PlayerSetup");
        app.SeeAfter("own age", nameof(MainAgeSelector.AgePathway.adultTestingThemselves));
        app.SeeAfter("age", "Button Back", nameof(MainAgeSelector.AgePathway.adultTestingChild));
        app.SeeAfter("months", "Month");
        app.PressKey(Key.Escape);
        app.Click("Button Back");
        app.DescribeChild(Samples.AddPlayers(app.Language)[0].d_Name);
        // Skips the first two slides and walks through the rest in order. Indicators gets its
        // answer before its picture is taken, so the picture shows the slide with Yes chosen.
        foreach (var slide in app.Find<Carousel>().slides[2..])
        {
            app.ContinueTo(slide.Name);
            if (slide.Name == "Indicators")
                app.Click("Hearing issue Yes");
            app.See(slide.Name);
        }
    }

    private static void Setup(Visit app)
    {
        app.SeeScene("hub", "SessionOverview");
        var players = Samples.AddPlayers(app.Language);
        // The hub was seen with no player begun; from here on the session belongs to the first
        // sample player, the child in the loop below.
        Samples.Begin(players[0]);
        app.Open("SupervisorSetup");
        app.SeeSlides();
        SeeTicked("supervisor ready");

        // The setup has to be remembered before the scene opens again, for the Calibration slide
        // to be seen with something to reuse. The slide is found by name, so moving it within the
        // carousel does no harm.
        Samples.RememberSetup();
        app.Open("SupervisorSetup");
        app.Find<Carousel>().jump(app.Find<Carousel>().slides.FindIndex(slide => slide.Name == "Calibration"), instant: true);
        app.See("reuse");

        // Sets the flag directly instead of finishing the supervisor's slides, and does so before
        // the hub opens.
        SessionOverview.playerSetupCompleted = true;
        app.Open("SessionOverview");
        app.SeeAfter("review", "Button_supervisor");
        app.SeeAfter("volume warning", "Button Reuse");
        app.SeeAfter("hub ready", "Button Close");

        app.Open("SessionSetup");
        app.See("words");
        app.PickWords();
        app.SeeSlides("session ");
        SeeTicked("session ready");
        // Relies on the order of the sample players: a child first and an adult last. Adding
        // another player after the adult would change whose advice is shown.
        foreach (var (name, player) in new[] { ("child", players[0]), ("adult", players[^1]) })
        {
            Samples.Begin(player);
            app.SeeScene($"{name} advice", "ChildStep");
            app.SeeAfter($"{name} ready", "Button Proceed");
        }

        void SeeTicked(string name)
        {
            // Clicks the toggles of the slide that the carousel stands at, so the caller must
            // already have brought it to the right one.
            foreach (var toggle in app.Find<Carousel>().currentSlide.GetAllInChildren<Toggle>())
                app.Click(toggle.Node);
            app.See(name);
        }
    }

    private static void NoiseCheck(Visit app)
    {
        app.SeeScene("start", "NoiseCheck");
        // The peak is set before the scene opens, so that the whole measurement hears the same
        // room. The quiet room comes last because the Proceed step after the loop carries on from
        // its verdict.
        foreach (var (room, peak) in new[] { ("silent", 0), ("loud", 0.2f), ("some", 0.02f), ("quiet", 0.002f) })
        {
            app.Microphone.Peak = peak;
            app.Open("NoiseCheck");
            app.SeeAfter($"{room} measuring", "Button Measure");
            app.RunUntil(() => app.IsShown("Verdict"));
            app.See(room);
        }

        app.SeeAfter("hub", "Button Proceed");
        app.Microphone.Devices = [];
        app.SeeScene("no microphone", "NoiseCheck");
    }

    private static void Story(Visit app)
    {
        var players = Samples.AddPlayers(app.Language);
        Samples.Begin(players[0]);
        foreach (var scene in (string[])["Helicopter_intro", "Helicopter_outro", "GameFinishedSatchel"])
        {
            app.OpenStory(scene);
            app.Run(3);
            app.See(scene);
        }

        // The last sample player is the adult, whose progress has a scene of its own.
        Samples.Begin(players[^1]);
        app.Open("Adult_Transition");
        app.Run(2);
        app.See("adult progress");
    }

    private static void BalloonGame(Visit app)
    {
        Samples.Begin(Samples.AddPlayers(app.Language)[0]);
        // The same scene serves adult and child, and this static value chooses between them, so it
        // must be set before the scene opens.
        ScreenControl.callibrationScreen = ScreenControl.Adult;
        app.OpenStory("CalibrationObjects");
        app.Run(2);
        app.See("adult");

        ScreenControl.callibrationScreen = ScreenControl.Child;
        app.OpenStory("CalibrationObjects");
        app.RunUntil(() => app.IsShown("Hand"));
        app.See("tutorial");
        var game = app.Find<ObjectCalibrationGame>();
        // Answers three words correctly. The right container is looked up afresh in each round,
        // and the wait lets the game become ready for the next answer.
        for (var word = 0; word < 3; word++)
        {
            app.Click(game.inputContainers[game.correctNumber].Rect.ScreenBounds.Centre);
            app.RunUntil(() => game.waitingForInput);
        }

        app.See("game");
        // Stops the game's clock, so that play does not go on behind the warnings while they are
        // seen one by one.
        app.Stage.Time.Scale = 0;
        var warnings = game.uiManager;
        warnings.curtain.SetActive(true);
        app.SeeEach(warnings.curtain.Children);
        warnings.messageLowASEChild(secondAttempt: true);
        app.See("gate after a flat track");
    }

    private static void HelicopterGame(Visit app)
    {
        Samples.Begin(Samples.AddPlayers(app.Language)[0]);
        app.OpenStory("Tone Helicopter Game");
        var game = app.Find<HelicopterGameManager>();
        // Presses count for different things in different states, so each press waits for its
        // state: the first answers the tutorial, the second makes the rescue.
        app.RunUntil(() => game.state == HelicopterGameManager.GameState.WAITING_FOR_TUTORIAL_PRESS);
        app.See("tutorial");
        app.Click("Tone Button");
        app.RunUntil(() => game.state == HelicopterGameManager.GameState.WAITING_FOR_INPUT);
        app.SeeNow("game");
        app.SeeAfter("rescue", "Tone Button");
        SeeStops(app);
        app.Find<ExitGate>().SetDefaults();
        app.See("gate");
    }

    private static void AnimalGame(Visit app)
    {
        Samples.Begin(Samples.AddPlayers(app.Language)[0]);
        app.OpenStory("Speech_AnimalHomes");
        app.Run(3);
        app.See("introduction");
        var game = app.Find<SpeechGameManager>();
        app.RunUntil(() => game.waitingForRightTutorialAnswer);
        app.See("tutorial");
        for (var word = 0; word < 3; word++)
        {
            var tile = game.inputContainers[game.correctNumber].Rect.ScreenBounds.Centre;
            // Drops each tile further right at the same height: 0.6, 0.72 and 0.84 of the screen's
            // width, at 0.36 of its height. Working in fractions keeps the targets in place in any
            // window shape.
            app.Drag(tile, app.Stage.Screen.Size * new Vector2(0.6f + 0.12f * word, 0.36f));
            // Waiting for input is not enough here: the player must also have finished leading in
            // before the next tile is dragged.
            app.RunUntil(() => game.waitingForInput && !game.stimuliPlayer.IsLeadingIn);
        }

        app.See("game");
        SeeStops(app);

        // The demonstration starts from the main menu and not as a story, and it replaces the
        // game, so it comes last.
        app.Open("MainMenu");
        app.Find<MainMenuUIController>().startTrial("Speech_AnimalHomes");
        app.Run(2);
        app.SeeAfter("demonstration", "Demonstration Menu");
    }

    /// <summary>
    /// Shared by the helicopter and animal games, and needs a running game with a TestStopper. Time
    /// stands still only for the pause; at the end it runs at scale 1 and the curtain is down
    /// again, so the caller can go on.
    /// </summary>
    private static void SeeStops(Visit app)
    {
        var curtain = app.Find<TestStopper>().curtain;
        curtain.SetActive(true);
        app.Stage.Time.Scale = 0;
        app.See("pause");
        app.Stage.Time.Scale = 1;
        app.SeeEach(app.Find("Warnings").Children);
        curtain.SetActive(false);
    }

    private static void Results(Visit app)
    {
        var players = Samples.AddPlayers(app.Language);
        (string Name, float? SpeechDb)[] outcomes = [("pass", -7), ("borderline", -4), ("fail", -1), ("invalid", null)];
        // Pairs by position, so pass goes to the first player with -7 and invalid to the fourth
        // with null. Zip ends with the shorter list: with fewer than four sample players, the last
        // outcomes would drop out unnoticed.
        foreach (var (outcome, player) in outcomes.Zip(players))
        {
            Samples.Finish(player, outcome.SpeechDb);
            app.Open("Results");
            app.SeeSlides($"{outcome.Name} ");
        }

        app.SeeAfter("email", "Button Email");
        // From here on the portal is gone, which is what the stops for a missing connection need.
        // Anything that has to reach it belongs above.
        app.Portal.Stop();
        Samples.Finish(players[^2], -7);
        app.SeeScene("prepare", "DataPrepare");
        app.SeeScene("no connection", "Results");
        app.SeeAfter("sessions", "Button Give Up");
        app.SeeAfter("delete session", "Button Delete");
        app.SeeAfter("delete sessions", "Cancel Delete", "Button Delete All");
        app.SeeScene("players", "PlayerList");
        app.SeeScene("share", "ShareScreen");
    }

    private static void Diagnostics(Visit app)
    {
        app.SeeScene("hub", "Diagnostics");
        var hub = app.Find<DiagnositcsHubUI>();
        // Takes the sections from the hub itself, so a new one gets its stop without a change
        // here.
        foreach (var section in hub.sections)
        {
            hub.goToSection(section);
            app.See(section.Name);
        }
    }
}
