/*
 * Checks how a package's tracks become scores and how the scores become an evaluation. The
 * packages come from Packages.With, sometimes with one value spoilt, and go through Package.Parse
 * to Scores.Of; the limits of the bands are tested on Scores directly.
 */
using System.Text.Json.Nodes;

namespace Harklet.LocalPortal.Tests;

public sealed class ScoresTests
{
    [Fact]
    public void Each_score_comes_from_its_track_after_the_practice_and_the_lowest_is_the_metric()
    {
        var scores = Score(Packages.With(left: -48, right: -38, tone: -24.3f, speech: -8));

        // At eight the expected difference from the adult is 1.2973 dB.
        Assert.Equal(99.157, scores.BetterEar!.Value, 0.001);
        // The ears lie 10 dB apart and their scores 12 points, so a decibel is worth 1.2 points.
        Assert.Equal(87.157, scores.WorseEar!.Value, 0.001);
        Assert.Equal(90, scores.Tone!.Value, 0.001);
        Assert.Equal(108.5, scores.Speech!.Value, 0.001);
        Assert.Equal(scores.WorseEar, scores.VMetric);
    }

    /// <summary>
    /// 70 itself still fails and 78.4 already passes; only what lies between is inconclusive. The
    /// other three scores are 100, so the varied one decides.
    /// </summary>
    [Theory]
    [InlineData(70f, "Fail")]
    [InlineData(70.01f, "Inconclusive")]
    [InlineData(78.39f, "Inconclusive")]
    [InlineData(78.4f, "Pass")]
    public void The_bands_end_where_the_apps_colours_do(float score, string expected) =>
        Assert.Equal(expected, new Scores(100, 100, score, 100).Evaluation.ToString());

    /// <summary>
    /// The default package passes, so the one changed value causes the result. Without a tone
    /// score, good speech is only inconclusive, but failing speech still fails. Unusable speech or
    /// calibration makes the whole test invalid, be it a marker outside the track, an empty track
    /// or a level near the end of the float range.
    /// </summary>
    [Theory]
    [InlineData("TestTone", "skipped_tone", "true", -7, "Inconclusive")]
    [InlineData("TestTone", "skipped_tone", "true", 0, "Fail")]
    [InlineData("TestTone", "practiceMarker", "99", -7, "Inconclusive")]
    [InlineData("TestSpeech", "practiceMarker", "99", -7, "Invalid")]
    [InlineData("TestSpeech", "practiceMarker", "-1", -7, "Invalid")]
    [InlineData("TestSpeech", "trials", "[]", -7, "Invalid")]
    [InlineData("TestSpeech", "trials", """[{"snr": 0}, {"snr": -3e38}]""", -7, "Invalid")]
    [InlineData("CalibrationData", "track_adult", "[]", -7, "Invalid")]
    [InlineData("CalibrationData", "track_R", "null", -7, "Invalid")]
    public void What_was_not_measured_never_passes(string section, string key, string json, float speech, string expected) =>
        Assert.Equal(expected, Score(Packages.With(speech: speech).Changed(section, key, json)).Evaluation.ToString());

    /// <summary>
    /// Goes by way of JSON text so that the parser takes part in the test.
    /// </summary>
    private static Scores Score(JsonNode package) => Scores.Of(Package.Parse(package.ToJsonString()));
}
