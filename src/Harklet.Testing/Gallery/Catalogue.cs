/*
 * Lists the tours of the app and walks those outside the games. Tour.Take makes a Visit with a
 * portal of its own and passes it to the walk named in Tours, which clicks, types and opens scenes
 * until something is worth exhibiting. See and its relatives on Visit then report that stop once
 * for each window shape, under the tour's name and the stop's own. Within a walk, players,
 * session, account and portal carry over from step to step, so the order of the steps matters:
 * empty and logged-out screens come before the data that would fill them.
 */
using Harklet.App;
using Harklet.Autoplay;
using Harklet.Core;
using Harklet.Portal;
using Harklet.Screens;
using Harklet.Testing;

namespace Harklet.Tools;

/// <summary>Everything that the app can show. The gallery draws it and the layout tests inspect it.</summary>
public static partial class Catalogue
{
    /// <summary>
    /// The name starts the name of each exhibit: "region list" in the menu tour becomes
    /// "menu-region-list". With the three standard shapes, a game marked IsPlayedInEachShape is
    /// walked three times with one shape each, while any other tour is walked once and resized at
    /// each stop.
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
        new("balloon", BalloonGame) { IsPlayedInEachShape = true },
        new("helicopter", HelicopterGame) { IsPlayedInEachShape = true },
        new("animal", AnimalGame) { IsPlayedInEachShape = true },
        new("result", Results),
        new("diagnostics", Diagnostics),
    ];

    private static void Menu(Visit app)
    {
        var menu = app.Find<MainMenuUIController>();
        app.See("title");
        app.SeeAfter("disclaimer", "Start Session");
        // Declining keeps the walk at the main menu, where the next clicks find their buttons.
        app.Click("Decline Disclaimer");
        app.SeeAfter("play", "New");
        app.SeeAfter("settings", "Settings");
        app.SeeAfter("information", "Information");
        var check = app.Find<VersionCheck>();
        // These panels depend on the outcome of a version check, so they are switched on by hand,
        // one at a time.
        app.SeeEach(check.panelConnecting, check.panelOffline, check.panelOutdated, check.panelUptoDate);
        foreach (var section in menu.windowContainer.Children)
        {
            menu.goToSection(section);
            app.See(section.Name);
        }

        app.SeeAfter("region list", "Settings", "Region Button", "Region Dropdown");
        // Moves to another entry, so that Enter picks a different region and there is a change to
        // confirm.
        app.PressKey(app.Language == LanguageCode.EN_US ? Key.Up : Key.Down);
        app.PressKey(Key.Enter);
        app.SeeAfter("region question", "Change Region");
        app.SeeAfter("staff", "Cancel", "Title Button", "Settings", "Languages Button");
        app.Click("Cancel");
        app.SeeEach(menu.exitConfirm, menu.diagnosticsCurtain);

        // Without its controller, which would leave at once.
        var startUp = StartUpScene.Build().Grab(out InitScene init);
        init.Node.SetActive(false);
        app.Show(startUp);
        app.See("start-up");
    }

    private static void Help(Visit app)
    {
        app.Open(SceneNames.Intro);
        app.SeeSlides();
        app.SeeScene("signs", SceneNames.BehaviourChecklist);
        app.SeeScene("languages", SceneNames.Languages);
    }

    /// <summary>
    /// Brings up the messages of the app-wide card one after another. Most go through the local
    /// See, which clears the card again.
    /// </summary>
    private static void Cards(Visit app)
    {
        var account = Account.Instance;
        foreach (var key in (string[])["T_UMS_16", "T_UMS_22"])
            See(key, () => account.ShowNotice(key));
        See("t-storage-save-failed", () => account.ShowStorageTrouble(StorageTrouble.SaveFailed, Translator.Text("T_STORAGE_SAVE_FAILED")));
        See("t-storage-set-aside", () => account.ShowStorageTrouble(StorageTrouble.FileSetAside, Translator.Text("T_STORAGE_SET_ASIDE")));
        // Leaves out the lowest value of the enum, as GetValues returns them in order of value.
        foreach (var kind in Enum.GetValues<FileProblem.Kind>()[1..])
        {
            var words = new FileProblem(kind, DataFiles.Current.PathOf("hk.dat"), "root", "Too many open files").Words();
            See($"storage {kind}", () => account.ShowStorageTrouble(StorageTrouble.SaveFailed, words));
        }

        // A folder where the session file belongs keeps a screening from being stored.
        var obstacle = Directory.CreateDirectory(DataFiles.Current.PathOf(SessionCollection.dataFileName));
        // The session has to end before closing is asked for, so that there is a screening that
        // could not be stored.
        See("closing", () =>
        {
            Session.Instance.playerData = Samples.AddPlayers(app.Language)[0];
            Session.Instance.testEnd();
            Closing.MayEnd();
        });
        // With the folder gone the save can succeed. Clearing Untold as well keeps this trouble
        // from turning up on the cards that follow.
        obstacle.Delete();
        DataFiles.Current.SaveUnsaved();
        DataFiles.Current.Untold = StorageTrouble.None;
        See("question", () => account.Ask("T_UMS_26", ("T_COMMON_2", null), ("T_COMMON_6", null)));
        See("keep", () => account.Ask("T_UMS_6", ("T_UMS_7", null), ("T_COMMON_6", null)));
        See("busy", () => account.ShowBusy("T_UMS_24"));
        See("loading", () => account.ShowConnectionScreen(Account.STANDARD_MESSAGE.LOADING));
        See("no sound", () => app.HasSoundDevice = false);
        // Put back only after See has taken its exhibit without the device.
        app.HasSoundDevice = true;

        // The login steps build on each other: a refused password, then the right one, which leads
        // to the choice of organisation.
        See("login", () => LoginAuthentication.Instance.ShowLoginPopup(null));
        See("login refused", () => app.SubmitLogin(TestPortal.Owner, "mistyped"));
        See("organisation", () => app.SubmitLogin(TestPortal.Owner, app.Portal.Password));
        app.SeeAfter("logged in", "Button Confirm Organisation");
        // This exhibit did not go through the local See, so the card is closed with its own
        // button.
        app.ClickCardButton("T_COMMON_1");
        See("password", () => LoginAuthentication.Instance.EnterPasswordContinue(() => { }));

        // Hides the card after each exhibit, so that the next one starts without it.
        void See(string name, Action show)
        {
            show();
            app.See(name);
            account.HideConnectionScreen();
        }
    }

    /// <summary>
    /// Goes from an empty list to a logged-in portal and then to players on the device, each step
    /// adding what the one before lacked.
    /// </summary>
    private static void Players(Visit app)
    {
        app.SeeScene("none", SceneNames.PlayerList);
        app.SeeAfter("logged out", "Tab Online");
        app.LogIn(app.Portal);
        app.SeeAfter("portal", "Tab Online");
        Samples.AddPlayers(app.Language);
        app.SeeAfter("device", "Tab Device");
        app.SeeAfter("upload", "Button Upload");
        // The upload leaves the card up, which has to go before the row's other buttons are used.
        Account.Instance.HideConnectionScreen();
        app.SeeAfter("delete", "Button Delete");
        app.SeeAfter("review", "Cancel Delete", "Player Row");
    }

    private static void PlayerForm(Visit app)
    {
        app.SeeScene("pathway", SceneNames.PlayerSetup);
        app.SeeAfter("own age", nameof(MainAgeSelector.AgePathway.adultTestingThemselves));
        app.SeeAfter("age", "Button Back", nameof(MainAgeSelector.AgePathway.adultTestingChild));
        app.SeeAfter("months", "Month");
        // Closes the month list first, so that the click on the back button reaches the form.
        app.PressKey(Key.Escape);
        app.Click("Button Back");
        var player = Samples.AddPlayers(app.Language)[0];
        app.DescribeChild(player.d_Name);
        // Starts at the third slide, as the steps above deal with the first two.
        foreach (var slide in app.Find<Carousel>().slides[2..])
        {
            app.ContinueTo(slide.Name);
            // Runs before the exhibit, so that the slide is seen with its further question open.
            Unfold(slide.Name);
            app.See(slide.Name);
        }

        Samples.Finish(player, -7);
        // Finish has made this player's session the current one, so the mark lands on it.
        Session.Instance.backEndSent = 1;
        DynamicSceneLoader.Instance.editPlayer(player, DynamicSceneLoader.PlayerFlow.PLAYER_LIST, null);
        // editPlayer changes scene by itself, so the walk waits for the form to arrive.
        app.AwaitScene(SceneNames.PlayerSetup);
        app.See("edit");

        // The answers that bring up a further question.
        void Unfold(string slide)
        {
            if (slide == "Area")
                app.Retype("Postcode field", "0872");
            else if (slide == "Indicators")
                app.Click("Hearing issue Yes");
            else if (slide == "Background")
                app.Choose("Ethnicity", Player.GetEthnicityString(1));
        }
    }

    /// <summary>
    /// Follows a supervisor from the hub through both set-ups to the advice before a game. The hub
    /// is opened again whenever something it reports has changed.
    /// </summary>
    private static void Setup(Visit app)
    {
        app.SeeScene("hub", SceneNames.SessionOverview);
        var players = Samples.AddPlayers(app.Language);
        Samples.Begin(players[0]);
        app.SeeScene("blank details", SceneNames.SupervisorSetup);
        app.DescribeSupervisor();
        // The text is a comma-separated list of the choices, of which this takes the last.
        app.Choose("Referral", Translator.Text("T_CONTACT_19").Split(',')[^1]);
        app.SeeSlides();
        // SeeSlides has stopped at the last slide, so its toggles are the ones ticked.
        SeeTicked("supervisor ready");

        // Has to come before the scene is opened, which can then offer the remembered set-up for
        // reuse.
        Samples.RememberSetup();
        app.Open(SceneNames.SupervisorSetup);
        // Goes straight to the slide, without filling in those before it.
        app.Find<Carousel>().jump(app.Find<Carousel>().slides.FindIndex(slide => slide.Name == "Calibration"), instant: true);
        app.See("reuse");

        SessionOverview.playerSetupCompleted = true;
        app.SeeScene("hub earlier setup", SceneNames.SessionOverview);
        app.SeeAfter("review", "Button_supervisor");
        app.SeeAfter("volume warning", "Button Reuse");
        app.SeeAfter("hub ready", "Button Close");

        // No headphones named, as after most adults' games, and each kind of age line.
        var session = Session.Instance;
        (session.headphoneBrand, var age) = ("", session.calculatedAge);
        // The last entry carries the age saved above, so the loop also puts the session's own age
        // back. The second is 8 + 1/12, about 8.08 years.
        foreach (var (name, years) in new[] { ("whole years", 8f), ("a month", 8 + 1 / 12f), ("adult", 34f), ("months", age) })
        {
            session.calculatedAge = years;
            app.SeeScene($"hub {name}", SceneNames.SessionOverview);
        }

        app.Open(SceneNames.SessionSetup);
        app.See("words");
        app.PickWords();
        // The prefix keeps these exhibits apart from the supervisor's slides, which were shown
        // without one.
        app.SeeSlides("session ");
        SeeTicked("session ready");
        foreach (var (name, player) in new[] { ("child", players[0]), ("adult", players[^1]) })
        {
            Samples.Begin(player);
            app.SeeScene($"{name} advice", SceneNames.ChildStep);
            app.SeeAfter($"{name} ready", "Button Proceed");
        }

        void SeeTicked(string name)
        {
            // Only the current slide's toggles are clicked, so the carousel must already stand at
            // the slide to tick.
            foreach (var toggle in app.Find<Carousel>().currentSlide.GetAllInChildren<Toggle>())
                app.Click(toggle.Node);
            app.See(name);
        }
    }

    private static void NoiseCheck(Visit app)
    {
        app.SeeScene("start", SceneNames.NoiseCheck);
        // The peak is set before the scene is opened, so each measurement hears one room from its
        // start.
        foreach (var (room, peak) in new[] { ("silent", 0), ("loud", 0.2f), ("some", 0.02f), ("quiet", 0.002f) })
        {
            app.Microphone.Peak = peak;
            app.Open(SceneNames.NoiseCheck);
            app.SeeAfter($"{room} measuring", "Button Measure");
            // The measurement takes its time, so the result is exhibited only once the verdict is
            // up.
            app.RunUntil(() => app.IsShown("Verdict"));
            app.See(room);
        }

        app.SeeAfter("hub", "Button Proceed");

        // The hub's row says what each measurement found.
        foreach (var (room, mean) in new[] { ("silent", float.NaN), ("loud", -40f), ("some", -60f) })
        {
            // Written straight to the session, which spares a measurement. NaN is the mean for the
            // silent room.
            Session.Instance.backgroundNoiseDb = mean;
            app.SeeScene($"hub {room}", SceneNames.SessionOverview);
        }

        app.Microphone.Devices = [];
        app.SeeScene("no microphone", SceneNames.NoiseCheck);
    }

    private static void Results(Visit app)
    {
        // Zip stops at the four outcomes, so the first four of the six sample players get one
        // each. The invalid one has no speech level, which makes Finish leave the animal game
        // without trials.
        var players = Samples.AddPlayers(app.Language);
        (string Name, float? SpeechDb)[] outcomes = [("pass", -7), ("borderline", -4), ("fail", -1), ("invalid", null)];
        foreach (var (outcome, player) in outcomes.Zip(players))
        {
            Samples.Finish(player, outcome.SpeechDb);
            app.Open(SceneNames.Results);
            app.SeeSlides($"{outcome.Name} ");
        }

        app.SeeAfter("email", "Button Email");
        // An address without an @ sign, to bring up the refusal.
        app.Retype("Email Address", "EmailAddress");
        app.SeeAfter("email refused", "Button Resend");
        app.Click("Cancel Email");
        // From here on nothing reaches the portal, which the exhibit without a connection relies
        // on.
        app.Portal.Stop();
        // The last but one is the child with the overlong name, which the lists below then have to
        // fit.
        Samples.Finish(players[^2], -7);
        app.SeeScene("prepare", SceneNames.DataPrepare);
        app.SeeScene("no connection", SceneNames.Results);
        // Called directly, as with the portal stopped the sending display would not last.
        app.Find<ResultScreenController>().InitConnectionDisplay();
        app.See("sending");
        app.SeeAfter("sessions", "Button Leave");
        app.SeeAfter("delete session", "Button Delete");
        app.SeeAfter("delete sessions", "Cancel Delete", "Button Delete All");
        app.SeeScene("players", SceneNames.PlayerList);
        app.SeeScene("share", SceneNames.ShareScreen);
    }

    private static void Diagnostics(Visit app)
    {
        app.SeeScene("hub", SceneNames.Diagnostics);
        var hub = app.Find<DiagnositcsHubUI>();
        // The sections come from the hub itself, so a new one is exhibited without a change here.
        foreach (var section in hub.sections)
        {
            hub.goToSection(section);
            app.See(section.Name);
        }
    }
}
