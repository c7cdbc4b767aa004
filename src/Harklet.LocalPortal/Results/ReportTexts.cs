/*
 * Chooses report wording in two steps: In picks the text set for a language code, then
 * ByEvaluation.For picks one of that set's four variants by verdict.
 */
namespace Harklet.LocalPortal;

/// <summary>The wording of a report in one language. The app puts the player's name in place of <c>*player*</c>.</summary>
internal sealed partial record ReportTexts(
    string PracticeNotice,
    ReportTexts.ByEvaluation Summary,
    ReportTexts.ByEvaluation Advice,
    string ToneMissing,
    string ScoresIntro,
    ReportTexts.Game Quiet,
    ReportTexts.Game Tone,
    ReportTexts.Game Speech,
    ReportTexts.ByEvaluation Score,
    string WorseEar,
    string BetterEar)
{
    /// <summary>
    /// Matching ignores case but not the separator: "es_mx" gives Spanish, while "es-MX", null and
    /// unlisted codes fall back to English.
    /// </summary>
    public static ReportTexts In(string? languageCode) => languageCode?.ToUpperInvariant() switch
    {
        "ES_MX" => Spanish,
        "AR" => Arabic,
        "ZH_CMN" => Mandarin,
        "ZH_YUE" => Cantonese,
        _ => English,
    };

    public sealed record Game(string Title, string About);

    public sealed record ByEvaluation(string Pass, string Inconclusive, string Fail, string Invalid)
    {
        /// <summary>
        /// A value without an arm of its own reads as Invalid.
        /// </summary>
        public string For(Evaluation evaluation) => evaluation switch
        {
            Evaluation.Pass => Pass,
            Evaluation.Inconclusive => Inconclusive,
            Evaluation.Fail => Fail,
            _ => Invalid,
        };
    }
}
