/*
 * Builds the reply for a scored session from its scores and one language's texts. Document chooses
 * summary and advice by the overall evaluation, while Describe words each game by the band of its
 * own score. Reply.Json keeps member names as they are, so those of the anonymous object are part
 * of what the app depends on.
 */
namespace Harklet.LocalPortal;

/// <summary>The portal's answer to a posted session.</summary>
internal sealed record Report(string SessionId, Scores Scores, ReportTexts Texts)
{
    /// <summary>
    /// Sent in place of a null score; the siq, tin and sin members each have a valid flag that
    /// tells it from a real one.
    /// </summary>
    private const float Unset = -99;
    private const string NewParagraph = "##";

    public string Verdict => Scores.Evaluation.ToString().ToLowerInvariant();

    public object Document()
    {
        // With a tone score, main, detail and final join to the same text as result_text. With a V
        // metric but no tone score, the joined text also has ToneMissing before the advice.
        var summary = Texts.PracticeNotice + NewParagraph + Texts.Summary.For(Scores.Evaluation);
        var advice = Texts.Advice.For(Scores.Evaluation);
        return new
        {
            result_text = summary + NewParagraph + advice,
            evaluation = Verdict,
            V_metric = Scores.VMetric ?? Unset,
            V_metric_interim = Unset,
            siq_score = Scores.WorseEar ?? Unset,
            siq_score_better = Scores.BetterEar ?? Unset,
            tin_score = Scores.Tone ?? Unset,
            sin_score = Scores.Speech ?? Unset,
            siq_valid = Scores.WorseEar is not null,
            tin_valid = Scores.Tone is not null,
            sin_valid = Scores.Speech is not null,
            siq_title = Texts.Quiet.Title,
            tin_title = Texts.Tone.Title,
            sin_title = Texts.Speech.Title,
            report_siq = Describe(Texts.Quiet, Scores.WorseEar),
            report_tin = Describe(Texts.Tone, Scores.Tone),
            report_sin = Describe(Texts.Speech, Scores.Speech),
            report_final = advice,
            // The app joins main, detail and final with nothing between them.
            report_main = summary + NewParagraph,
            report_detail = Scores is { Tone: null, VMetric: not null } ? Texts.ToneMissing + "\n\n" : "",
            sub_intro = Texts.ScoresIntro,
            siq_label = Texts.WorseEar,
            siq_label_better = Texts.BetterEar,
            sessionID = SessionId,
        };
    }

    /// <summary>
    /// The quiet game is worded by its weaker ear alone; the better ear appears just as a number.
    /// </summary>
    private string Describe(ReportTexts.Game game, float? score) => $"{game.About}\n{Texts.Score.For(Scores.Band(score))}";
}
