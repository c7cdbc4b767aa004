/*
 * Plays the animal speech game in a headless app and checks what it records, shows, sounds and
 * stores. Answers are scripted as strings in which R is a right pick, W a wrong one and - none at
 * all. Running trials are read from the current session, finished games from the session
 * collection. The current word and tiles can change once an answer is taken, so tests that need
 * them read them before they pick.
 */
using Harklet.Autoplay;
using Harklet.Headless;
using Harklet.HearingTests;
using Harklet.Testing;
using SkiaSharp;

namespace Harklet.Tests;

public sealed class SpeechGameTests
{
    /// <summary>
    /// Starting at 3, these answers give the levels 3, -1, -5, -1 and -5: in practice a right
    /// answer lowers the level by 4 and a wrong one raises it by 4.
    /// </summary>
    private const string Practice = "RRWRR";

    [Fact]
    public void A_steady_track_ends_the_game_and_the_session_is_stored_once()
    {
        using var app = new AnimalGame(prepare: session =>
        {
            session.playerData = Player.dummyPlayer();
            session.playerData.tests = 0;
            PlayerCollection.instance.OnDeviceplayers.Add(session.playerData);
        });
        app.PassTutorial();
        // After practice a right answer lowers the level by 2, a wrong one raises it by 4 and a
        // miss by 2. From -9, the answers RRWR- lead to -11, -13, -9, -11 and -9.
        app.Play(Practice + "RRWR-RRWRRW");
        app.Run(1.5);
        // A resume between the last answer and the closing scene must not store the session a
        // second time.
        app.Game.Resume();
        app.AwaitScene(SceneNames.InLanguage(SceneNames.GameFinishedSatchel, LanguageCode.EN_AU));

        // The results are read after a restart, so they must have outlived the run that made them.
        using var nextRun = app.Restart();
        var stored = Assert.Single(SessionCollection.instance.sessions);
        var test = stored.testSpeech;
        // Sixteen words were answered; the seventeenth level is the one the last answer leads to,
        // recorded as projected though no word was asked at it.
        Assert.Equal([3, -1, -5, -1, -5, -9, -11, -13, -9, -11, -9, -11, -13, -9, -11, -13, -9], test.trials.Select(t => t.snr));
        Assert.Equal((5, 11), (test.practiceMarker, test.n));
        // The measured levels are four times -9, four times -11 and three times -13, which makes
        // -119 / 11.
        Assert.Equal(-10.818, test.mean, 0.001);
        // Twice the standard error of those eleven levels: their standard deviation is 1.662, and
        // 2 * 1.662 / √11 = 1.002.
        Assert.Equal(1.002, test.ase, 0.001);
        Assert.Equal(("none", "projected"), (test.trials[9].stimuliChosen, test.trials[^1].stimuliChosen));
        Assert.Equal("projected", Assert.Single(stored.testTone.trials).stimuliChosen);
        Assert.Equal(1, Assert.Single(PlayerCollection.instance.OnDeviceplayers).tests);
    }

    [Fact]
    public void An_unsteady_track_ends_after_sixteen_measurements()
    {
        using var app = new AnimalGame(prepare: session => session.calculatedAge = 18).PassTutorial();
        // Right answers alone give no turning points to settle between, so the limit of 16 has to
        // end the game. The age of 18 leads on to the adults' scene.
        app.Play(Practice + new string('R', 16));

        app.AwaitScene(SceneNames.AdultTransition, seconds: 6);
        Assert.Equal(16, Assert.Single(SessionCollection.instance.sessions).testSpeech.n);
    }

    [Theory]
    [InlineData(960, Input.Mouse)]
    [InlineData(1280, 7)]
    [InlineData(1680, Input.Mouse)]
    public void However_a_tile_is_let_go_its_animal_lands_in_plain_sight(int width, long pointerId)
    {
        using var app = new AnimalGame(new HeadlessAppOptions { Width = width }) { PointerId = pointerId };
        app.PassTutorial();
        // A tap, a press held in place for 60 frames, and two drags let go beyond the left edge
        // and right on the right one. Each must count as a pick and put the animal at least 100
        // from either side.
        Action<Vector2>[] gestures =
        [
            app.Click,
            tile => app.Drag(tile, tile, frames: 60),
            tile => app.Drag(tile, new(-40, 760)),
            tile => app.Drag(tile, new(width, 150)),
        ];

        foreach (var gesture in gestures)
        {
            app.AwaitStimulus();
            // Read before the gesture, since the answer may bring on the next word.
            var (name, panelTop) = (app.Game.correctAnimal.sprite.Name, app.Game.dashboard.rt.ScreenBounds.Max.Y);
            gesture(app.CentreOf(app.RightTile));

            Assert.Equal((name, true), (AnimalGame.Trials[^1].stimuliChosen, AnimalGame.Trials[^1].correct));
            var foot = app.Game.gameCam.WorldToScreen(app.Find(name + "_Shadow").Position);
            Assert.InRange(foot.X, 100, width - 100);
            Assert.InRange(foot.Y, panelTop, 360);
        }
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    [InlineData(1680)]
    public void Each_animal_stands_on_the_point_found_under_its_tile_and_stands_still_until_the_meadow_moves(int width)
    {
        using var app = new AnimalGame(new HeadlessAppOptions { Width = width, Height = 720 });
        app.PassTutorial();
        var layers = app.Game.layerManager.layers;
        var (stops, faults) = (0, new List<string>());
        // The animals' positions in the last frame, or null while the meadow moves.
        Dictionary<Node, Vector3>? still = null;

        // Let go all along the meadow, so that some stop across the left edge and some land by the right one.
        for (var word = 0; word < 10; word++)
        {
            app.RunUntil(() => Watch() && app.Game.waitingForInput && !app.Game.stimuliPlayer.IsLeadingIn, 20);
            // At a width of 1280 the points run from x = 256 for the first word to about 1016 for
            // the tenth.
            var (name, letGo) = (app.Game.correctAnimal.sprite.Name, new Vector2(width * (0.2f + 0.066f * word), 330));
            var searched = LandingPoint.Under(app.Game.gameCam, letGo);
            var shadows = app.Stage.FindAll<BlobShadow>();
            app.Drag(app.CentreOf(app.RightTile), letGo);
            app.RunUntil(() => Watch() && !app.Game.waitingForInput);

            // The one shadow that was not there before the drag belongs to the new animal.
            var stood = app.Stage.FindAll<BlobShadow>().Except(shadows).Single().Node.Position;
            if (Vector3.Distance(stood, searched) > 1e-4f)
                faults.Add($"'{name}', let go at {letGo}, stands at {stood}, not on {searched}");
        }

        var end = app.Stage.Time.Real + 1.5;
        app.RunUntil(() => Watch() && app.Stage.Time.Real > end);

        // An empty list of faults means something only if the meadow was seen at rest often
        // enough.
        Assert.True(stops >= 10, $"The meadow stopped only {stops} times.");
        Assert.Empty(faults.Distinct());

        // Looks at each frame; true, so that it can go before a condition.
        bool Watch()
        {
            if (layers.Any(layer => layer.moving || layer.currentSpeed > 0))
            {
                still = null;
                return true;
            }

            var animals = app.Stage.FindAll<Frolic>().Select(animal => animal.Node)
                .Where(animal => animal.Require<SpriteRenderer>().Enabled)
                .ToDictionary(animal => animal, animal => animal.Position);
            // The first still frame after a movement counts as a stop and only sets the reference.
            // Later frames are compared with the one before, and an animal that has just appeared
            // is passed over.
            if (still is null)
                stops++;
            else
            {
                faults.AddRange(animals.Where(animal => still.TryGetValue(animal.Key, out var was) && was != animal.Value)
                    .Select(animal => $"At stop {stops}: '{animal.Key.Name}' moved while the meadow stood still"));
            }

            still = animals;
            return true;
        }
    }

    [Fact]
    public void A_tile_still_held_over_the_meadow_answers_when_time_runs_out()
    {
        using var app = new AnimalGame().PassTutorial();
        app.AwaitStimulus();
        var word = app.Game.correctAnimal;
        app.PointerDown(app.CentreOf(app.RightTile));
        app.PointerMove(new(800, 280));
        // The pointer is not let go until a trial has been recorded, so only the end of the time
        // allowed can have made the answer.
        app.RunUntil(() => AnimalGame.Trials.Count > 0);
        var foot = app.Game.gameCam.WorldToScreen(app.Find(word.sprite.Name + "_Shadow").Position);
        app.PointerUp(new(800, 280));

        // The time allowed ends 4 after the word does, in the unit of clip.Length. Finding a
        // single trial also shows that letting go afterwards did not answer again.
        Assert.Equal(word.clip.Length + 4, Assert.Single(AnimalGame.Trials).reactionMs, 0.05);
        Assert.InRange(Vector2.Distance(new(800, 280), foot.AsVector2()), 0, 1);
    }

    [Fact]
    public void Before_the_word_the_tiles_sleep_alike_and_take_no_pick_and_they_wake_together_as_it_begins()
    {
        using var app = new AnimalGame().PassTutorial();
        var (game, player) = (app.Game, app.Game.stimuliPlayer);
        var tiles = game.inputContainers.ConvertAll(slot => slot.RequireInChildren<DragMe>());
        app.AwaitTrial();
        app.Run(0.4);
        // Measured before any pointer touches the tiles, to be set against the same measure once
        // they are awake.
        var asleep = Liveliness(app);
        var (rest, lifted) = (app.CentreOf(app.RightTile), app.CentreOf(app.RightTile) + new Vector2(0, 250));
        app.PointerDown(rest);
        app.PointerMove(lifted);
        // The drag must not carry the sleeping tile along, and the tap that follows must not be
        // recorded.
        Assert.Equal(rest, app.CentreOf(app.RightTile));
        app.PointerUp(lifted);
        app.Tap(app.WrongTile);
        Assert.Empty(AnimalGame.Trials);
        // Off the tiles, which light up under a pointer once they are awake.
        app.PointerMove(app.Stage.Screen.Size / 2);

        while (player.IsLeadingIn)
        {
            // Checked in every frame of the lead-in, so that no tile can wake ahead of the others.
            Assert.All(tiles, tile => Assert.True(tile is { IsAsleep: true, interactable: false }));
            app.Step();
        }

        Assert.All(tiles, tile => Assert.True(tile is { IsAsleep: false, interactable: true }));
        // Gives the tiles time to brighten before they are measured again.
        app.Run(0.3);
        var awake = Liveliness(app);
        var dimming = asleep.Zip(awake, (then, now) => then / now).ToList();
        Assert.All(dimming, ratio => Assert.InRange(ratio, 0.2, 0.45));
        // What shows through differs a little: the pond lies behind some tiles, grass behind others.
        Assert.InRange(dimming.Max() - dimming.Min(), 0, 0.08);

        // The word is still sounding when the tile is tapped: an answer counts from the start of
        // the word, not from its end.
        var (said, picked) = (game.correctAnimal.clip, game.animalPicks[app.WrongTile].sprite);
        Assert.True(player.audioSource.IsPlaying);
        app.Tap(app.WrongTile);

        var trial = Assert.Single(AnimalGame.Trials);
        Assert.Equal((said.Name, picked.Name, false), (trial.stimuliCorrect, trial.stimuliChosen, trial.correct));
        Assert.Equal(7, game.world.particles_wrong.Count);
    }

    [Fact]
    public void The_tutorial_repeats_until_the_right_picture_and_Wrenna_mouths_no_test_word()
    {
        using var app = new AnimalGame();
        var (game, beak) = (app.Game, app.Find<WrennaCellControl>().mouthAnim!);
        var source = game.stimuliPlayer.audioSource;
        app.AwaitTutorial();
        app.Tap(app.WrongTile);
        app.RunUntil(() => game.hand.Node.IsShown, 2);

        // Each round waits for the spoken prompt and then for the word. The source has to go back
        // to the prompt for the second round, which proves the repeat. The beak may move for the
        // prompt only.
        for (var round = 0; round < 2; round++)
        {
            app.RunUntil(() => source.Clip == game.stopper.pauseClip, 7);
            // One more frame lets the beak take up the clip that has just begun.
            app.Step();
            Assert.True(beak.GetFlag(TalkingCharacter.Talking));
            app.RunUntil(() => source.Clip == game.correctAnimal.clip && !game.stimuliPlayer.IsLeadingIn, 8);
            app.Step();
            Assert.False(beak.GetFlag(TalkingCharacter.Talking));
        }

        app.Tap(app.RightTile);
        app.RunUntil(() => game.waitingForInput, 2.1);
        // Neither the wrong nor the right pick of the tutorial counts as a trial.
        Assert.Empty(AnimalGame.Trials);
        app.Run(5);
        Assert.False(game.hand.Node.IsShown);
        Assert.Equal(game.correctAnimal.clip, source.Clip);
    }

    [Fact]
    public void An_unanswered_word_is_asked_three_times_and_any_other_leaves_the_tiles()
    {
        using var app = new AnimalGame().PassTutorial();
        // Each flag says whether the same word comes back after that answer. The second word is
        // missed once and then picked wrongly, which is enough to drop it; the third is missed
        // three times and goes only after the last.
        foreach (var (answer, isAskedAgain) in "R-W---".Zip([false, true, false, true, true, false]))
        {
            app.AwaitTrial();
            // A copy of the picks as they were, to compare with those of the next trial.
            var (target, tiles) = (app.Game.correctAnimal, app.Game.animalPicks.ToList());
            app.Play(answer.ToString());
            app.AwaitTrial();

            Assert.Equal(isAskedAgain, app.Game.correctAnimal == target);
            Assert.Equal(isAskedAgain ? [] : [target], tiles.Except(app.Game.animalPicks));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Misses_bring_pauses_and_then_a_stop_that_can_be_restarted_but_not_skipped(int toneRestarts)
    {
        using var app = new AnimalGame(prepare: session => session.repeatedTone = toneRestarts).PassTutorial();
        // Three wrong answers and a right one: the loop below is paused only at its fourth miss,
        // so the right answer has cleared the count.
        app.Play("WWWR");
        for (var miss = 1; miss <= 6; miss++)
        {
            // Missed and wrong answers take turns, since both count towards the pause.
            app.Play(miss % 2 == 0 ? "W" : "-");
            Assert.Equal(miss >= 4, app.Game.stopper.curtain.IsShown);
            Assert.Equal(miss >= 4 ? 0 : 1, app.Stage.Time.Scale);
        }

        // The seventh miss in a row stops the game. With the four answers before the loop and the
        // six in it, that makes 11 trials.
        app.Play("W");
        app.Run(1.5);
        Assert.True(app.Listen(10).IsSilent);
        Assert.Equal(11, AnimalGame.Trials.Count);
        Assert.False(app.IsShown("Button Skip") || app.IsShown("Disc"));

        app.Click("Button Restart");
        app.Step();
        app.PassTutorial();
        app.Play("R");
        // The restart begins with the tutorial and an empty list of trials at the first level, 3.
        // It is counted in repeatedSpeech whether or not the tone test was repeated.
        Assert.Equal(3, Assert.Single(AnimalGame.Trials).snr);
        Assert.Equal(1, Session.Instance.repeatedSpeech);
    }

    [Theory]
    [InlineData("R")]
    [InlineData("WWWW")]
    [InlineData("WWWWWWW")]
    public void The_exit_gate_leaves_a_running_paused_or_stopped_game_and_stores_nothing(string answers)
    {
        using var app = new AnimalGame().PassTutorial();
        // One right answer leaves the game running, four misses in a row pause it and seven stop
        // it.
        app.Play(answers);
        app.OpenGate();
        app.PassGate();
        app.AwaitScene(SceneNames.MainMenu);
        app.Run(0.1);

        Assert.True(app.Listen(1).IsSilent);
        // A paused game holds the scale at 0, which the menu must not inherit.
        Assert.Equal(1, app.Stage.Time.Scale);
        Assert.Empty(SessionCollection.instance.sessions);
    }

    [Fact]
    public void A_demonstration_ends_after_eight_words_and_leaves_no_trace()
    {
        using var app = new AnimalGame();
        app.Open(SceneNames.MainMenu);
        // Kept from before the demonstration, so that the checks below look at this session
        // whatever Instance names by then.
        var real = Session.Instance;
        (DynamicSceneLoader.trialRun, DynamicSceneLoader.trialOrigin) = (true, SceneNames.MainMenu);
        DynamicSceneLoader.Instance.doTrialScene(AnimalGame.Scene, "EN_AU");
        app.Step();
        app.PassTutorial();
        // Five practice words and three more make the eight after which the demonstration goes
        // back to its origin.
        app.Play(Practice + "RRR");
        app.AwaitScene(SceneNames.MainMenu, seconds: 7);

        Assert.Empty(real.testSpeech.trials);
        Assert.Equal((Test.StillPractising, false), (real.testSpeech.practiceMarker, real.PastCalibration[1]));
        Assert.Empty(SessionCollection.instance.sessions);
    }

    [Fact]
    public void The_automatic_player_answers_from_its_list_and_finishes_the_game()
    {
        using var app = new AnimalGame(prepare: _ => AutoPlayData.engaged = true);
        app.AwaitScene(SceneNames.InLanguage(SceneNames.GameFinishedSatchel, LanguageCode.EN_AU), seconds: 20);

        // The last trial is left out because it is the projected one, which nobody answered.
        var answers = AnimalGame.Trials.SkipLast(1).Select(trial => trial.correct).ToList();
        // The trials match the list from entry 1 on: sixteen answers, for example, are compared
        // with entries 1 to 16.
        Assert.Equal(AutoPlayData.boolDict[AutoPlayData.Speech][1..(answers.Count + 1)], answers);
        Assert.Single(SessionCollection.instance.sessions);
    }

    [Fact]
    public void Animals_leave_with_the_scenery_and_the_frames_between_words_allocate_nothing()
    {
        using var app = new AnimalGame(new HeadlessAppOptions { Width = 320, Height = 180 });
        var layers = app.Game.layerManager;
        app.AwaitTutorial();
        app.Tap(app.RightTile);
        app.Play("RRRRRRRRRR");
        // Six misses in a row are one short of the seven that would stop the game.
        app.Play("WWWWWW");
        app.AwaitTrial();
        Assert.Empty(layers.layers[0].orphanObjects);
        Assert.DoesNotContain(app.Stage.FindAll<BlobShadow>(), shadow => shadow.Enabled);

        // Held in a window that never closes, while every prop goes by and is drawn once.
        app.Game.CancelTimer(nameof(SpeechGameManager.noSelection));
        layers.moving = true;
        using var bitmap = app.Screenshot();
        using var canvas = new SKCanvas(bitmap);
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                app.Step();
                app.Stage.Draw(canvas);
            }
        }

        // A long run first, so that whatever is set up on first use is not counted; then a single
        // frame is measured, drawn to the canvas made beforehand.
        Play(800);
        var garbage = Garbage.Over(() => Play(1));
        Assert.False(garbage.Allocates, garbage.ToString());
    }

    /// <summary>How much the drawing varies over each slot: the spread of its luminance.</summary>
    private static List<double> Liveliness(AnimalGame app)
    {
        using var screen = app.Screenshot();
        // Over the whole of each tile when awake: its slot may be wider and show the meadow.
        return app.Game.inputContainers.ConvertAll(slot =>
        {
            var (bounds, values) = (slot.RequireInChildren<DragMe>().Node.Rect.ScreenBounds, new List<double>());
            for (var y = (int)bounds.Min.Y; y < (int)bounds.Max.Y; y++)
            {
                for (var x = (int)bounds.Min.X; x < (int)bounds.Max.X; x++)
                {
                    // Screen y counts from the bottom and bitmap rows from the top: at a height of
                    // 720, y = 0 is row 719.
                    var pixel = screen.GetPixel(x, screen.Height - 1 - y);
                    values.Add(0.2126 * pixel.Red + 0.7152 * pixel.Green + 0.0722 * pixel.Blue);
                }
            }

            // The spread is the standard deviation: an even surface gives 0, and one that is half
            // 0 and half 100 gives 50.
            var mean = values.Average();
            return Math.Sqrt(values.Average(value => (value - mean) * (value - mean)));
        });
    }
}
