/*
 * Pins down the arithmetic of the calibration track. Scripts of answers are played and the
 * resulting levels, marks, averages and later settings are compared with exact numbers. Further
 * tests cover the choice of words, the automatic player and the demonstration, whose inputs are
 * set before the game reads them.
 */
using Harklet.Autoplay;
using Harklet.HearingTests;
using static Harklet.Tests.BalloonGame;

namespace Harklet.Tests;

public sealed class CalibrationTrackTests
{
    [Fact]
    public void An_adults_track_is_recorded_and_remembered()
    {
        using var app = new BalloonGame(ScreenControl.Adult).PassTutorial().Play("RRRRRWRWR-");

        // These are the levels set after each answer. Right picks take 8 dB off until the first
        // failure adds 6; from there the steps are 3 dB either way.
        Assert.Equal([-30, -38, -46, -54, -62, -56, -59, -56, -59, -56], Results.all_dBs_adult);
        // The levels at which the words were played: the same track one place later, beginning
        // with -22.
        Assert.Equal([-22, -30, -38, -46, -54, -62, -56, -59, -56, -59], Results.adultTrials.Select(trial => trial.db));
        // Positions of the wrong picks, counted from 0. The unanswered word at 9 is a failure but
        // no false press.
        Assert.Equal([5, 7], Results.adult_false_presses);
        Assert.Equal(5, Results.speech_adult_practiceMark);
        // The mean from the practice mark on: -56, -59, -56, -59 and -56 add up to -286, and a
        // fifth of that is -57.2.
        Assert.Equal(-57.2, Results.speech_adult_average, 3);
        // The squared distances from that mean add up to 10.8. The deviation is the root of 10.8 /
        // 4, and the figure below it the root of 10.8 / 5.
        Assert.Equal(1.6432, Results.speech_adult_deviation, 3);
        Assert.Equal(1.4697, Results.speech_adult_AstandardError, 3);
        Assert.All(Results.adultTrials, trial => Assert.Equal(trial.success, trial.selected == trial.stimuli));
        var words = Results.adultTrials.ConvertAll(trial => trial.stimuli);
        Assert.All(words.Zip(words.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        var missed = Results.adultTrials[^1];
        Assert.Equal((9, null), (missed.order, missed.selected));
        Assert.Equal(app.Game.correctOption.clip.Length + 4, missed.reactionTime, 0.05);
        Assert.Equal(Results.speech_adult_average, AdultCalibrationDataManager.Instance.getData()!.adultCalAverage);

        app.AwaitExit();
        Assert.Equal((SceneNames.SupervisorSetup, 1f), (app.SceneName, app.Stage.Mixer.ListenerVolume));
    }

    [Fact]
    public void A_childs_two_ears_set_the_level_and_balance_of_the_later_games()
    {
        using var app = new BalloonGame(ScreenControl.Child) { PointerId = 7 };
        app.PassTutorial().Play(Steady).Play(SteadyRight);

        Assert.Equal([-28, -34, -40, -46, -52, -46, -49, -46, -49, -46], Results.all_dBs_child_L);
        // A child's steps are 6 dB at first, and this track starts 6 dB below the left one. Its
        // last five levels average -59.2.
        Assert.Equal([-34, -40, -46, -52, -58, -64, -58, -61, -58, -61, -58], Results.all_dBs_child_R);
        Assert.Equal((5, 6), (Results.speech_child_practiceMark_L, Results.speech_child_practiceMark_R));
        Assert.Equal(-47.2, Results.speech_child_average_L, 3);
        Assert.Equal(-59.2, Results.speech_child_average_R, 3);
        Assert.Equal(1.6432, Results.speech_child_deviation_L, 3);
        Assert.Equal(1.6432, Results.speech_child_deviation_R, 3);
        Assert.Equal(1.4697, Results.speech_child_AstandardError_L, 3);
        Assert.Equal(1.4697, Results.speech_child_AstandardError_R, 3);
        Assert.Equal([5, 7, 9], Results.child_false_presses_L);
        Assert.Equal([6, 8, 10], Results.child_false_presses_R);
        Assert.Equal((10, 11), (Results.childTrials_L.Count, Results.childTrials_R.Count));
        // The left ear's -47.2 less the adult's -57.2, which the BalloonGame constructor supplies.
        Assert.Equal(10, Results.speech_average_difference, 3);
        Assert.Equal(-20.8, Results.usableDB_better, 3);
        Assert.Equal(-11.2, Results.usableDB_worse, 3);
        // The two usable levels lie 9.6 dB apart, and 10^(9.6 / 20) is 3.02. Likewise 10^(-11.2 /
        // 20) gives the 0.2754 below.
        Assert.Equal(3.02, Results.diffDB_lin, 3);
        Assert.Equal(0.2754, Results.lin, 3);

        app.AwaitExit();
        Assert.Equal(SceneNames.InLanguage(SceneNames.HelicopterIntro, LanguageCode.EN_AU), app.SceneName);
    }

    [Fact]
    public void Early_misses_are_no_reversal_and_the_level_has_a_ceiling()
    {
        using var app = new BalloonGame(ScreenControl.Child).PassTutorial().Play("-R-RRRR");
        // The first miss would lead to -16 but is held at -22. Steps stay at 6 dB after the second
        // miss, so it has not ended the practice.
        Assert.Equal([-22, -28, -22, -28, -34, -40, -46], app.Game.dBs);
        Assert.False(app.Game.practiceFinished);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    [InlineData(0)]
    public void The_chosen_words_are_shown_and_filled_up_to_five(int known)
    {
        using var app = new BalloonGame(ScreenControl.Child, open: false);
        var picked = new List<string> { "Teapot", "Bathtub", "Snowman", "Cupcake", "Rainbow" }[..known];
        // The unknown name must be passed over, and the gaps filled with other words.
        ToggleCode.chosenNames = [.. picked, "No such word"];
        app.Open(SceneNames.InLanguage(SceneNames.CalibrationObjects, LanguageCode.ES_MX));

        // A set drops repeats, so a count of five also proves that no word is shown twice.
        var shown = app.Game.inputContainers.Select(slot => slot.RequireInChildren<Image>().Picture!.Name).ToHashSet();
        Assert.Equal(5, shown.Count);
        Assert.Superset(picked.ToHashSet(), shown);
    }

    [Fact]
    public void The_automatic_player_uses_each_ears_own_list()
    {
        using var app = new BalloonGame(ScreenControl.Child);
        AutoPlayData.boolDict["inputsCalRight"] = [true, true, true, true, false, true, false, true];
        app.Find("_AutoCalibrationPlayer").Require<AutoPlayerBase>().engaged = true;
        var game = app.Game;
        app.RunUntil(() => game.farewell.Node.Position != game.farewell.startPos);

        // The left track needs seven right answers to reach -64, so it cannot have come from the
        // right ear's list.
        Assert.Equal([-28, -34, -40, -46, -52, -58, -64, -58, -61, -58, -61, -58], Results.all_dBs_child_L);
        // The eight listed answers lead to -49. The ninth level, -46, comes after the list has run
        // out and counts as a miss.
        Assert.Equal([-34, -40, -46, -52, -46, -49, -46, -49, -46], Results.all_dBs_child_R);
    }

    [Fact]
    public void A_demonstration_plays_eight_audible_words_and_leaves_no_trace()
    {
        using var app = new BalloonGame(ScreenControl.Child, open: false);
        // Kept from before the demonstration, so that the real session can be checked for traces
        // at the end.
        var real = Session.Instance;
        DynamicSceneLoader.trialRun = true;
        DynamicSceneLoader.Instance.doTrialScene(SceneNames.CalibrationObjects, "EN_AU");
        app.Step();
        // Seven answers, with the wrong one at position 5 that would set a practice mark in a real
        // run. The eighth word is awaited so that the volume is read while the demonstration is
        // still on.
        app.PassTutorial().Play("RRRRRWR").AwaitStimulus();
        Assert.Equal(0.1f, app.Stage.Mixer.ListenerVolume);
        app.Play("R").AwaitExit();

        Assert.Equal((SceneNames.MainMenu, 1f), (app.SceneName, app.Stage.Mixer.ListenerVolume));
        Assert.Equal((0, 0f), (real.calibration.speech_child_practiceMark_L, real.timeStampChildStart));
    }
}
