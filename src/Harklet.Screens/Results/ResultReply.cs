namespace Harklet.Screens;

/// <summary>Reads the portal's answer to a posted session.</summary>
internal static class ResultReply
{
    private const string IdKey = "sessionID";
    private const string OverallKey = "V_metric";

    /// <summary>Far wider than the scale that scores are shown on, so that only a broken answer passes it.</summary>
    private const float FarthestScore = 1_000;

    private static readonly string[] Evaluations = ["pass", "inconclusive", "fail", "invalid"];
    private static readonly string[] OtherScoreKeys =
        ["V_metric_interim", "siq_score", "siq_score_better", "tin_score", "sin_score"];

    /// <returns>
    /// False, with the session untouched, when a first answer has no id, or when the evaluation is none of the known
    /// ones or a score is anything but a number in range: a result shown from such an answer would be made up.
    /// </returns>
    public static bool TryStore(string body, Session session, bool isUpdate)
    {
        if (Json.ParseObject(body) is not { } reply || !(isUpdate || reply.ContainsKey(IdKey))
            || !Evaluations.Contains(Text("evaluation")) || !IsScore(reply, OverallKey, required: true)
            || !Array.TrueForAll(OtherScoreKeys, key => IsScore(reply, key, required: false)))
            return false;

        session.resultText = Text("result_text");
        session.evaluation = Text("evaluation");
        session.V_metric = Score(OverallKey);
        session.V_metric_interim = Score("V_metric_interim");
        session.siqScore = Score("siq_score");
        session.siqScoreBetter = Score("siq_score_better");
        session.tinScore = Score("tin_score");
        session.sinScore = Score("sin_score");
        session.siqValid = Converted<bool>(reply, "siq_valid");
        session.tinValid = Converted<bool>(reply, "tin_valid");
        session.sinValid = Converted<bool>(reply, "sin_valid");
        session.reportSiqTitle = Text("siq_title");
        session.reportTinTitle = Text("tin_title");
        session.reportSinTitle = Text("sin_title");
        session.reportSiq = Text("report_siq");
        session.reportTin = Text("report_tin");
        session.reportSin = Text("report_sin");
        session.reportFinal = Text("report_final");
        session.reportMain = Text("report_main");
        session.reportDetail = Text("report_detail");
        session.subIntro = Text("sub_intro");
        session.worseEarText = Text("siq_label");
        session.betterEarText = Text("siq_label_better");

        if (isUpdate)
            session.invalidated = false;
        else
            (session.cloudID, session.backEndSent) = (Text(IdKey), 1);
        return true;

        string Text(string key) => reply.validatedKeyValue<string>(key) ?? "";

        float Score(string key) => Converted<float>(reply, key) is var score && float.IsFinite(score) ? score : 0;
    }

    // One that is not required may be missing or null, and reads as 0.
    private static bool IsScore(JsonMembers reply, string key, bool required)
    {
        if (!reply.TryGetValue(key, out var value) || value is null)
            return !required;

        try
        {
            var score = reply.validatedKeyValue<float>(key);
            return float.IsFinite(score) && Math.Abs(score) <= FarthestScore;
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            return false;
        }
    }

    private static T Converted<T>(JsonMembers reply, string key) where T : struct
    {
        try
        {
            return reply.validatedKeyValue<T>(key);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            Log.Info($"key -{key}- with value -{LogPrivacy.Field(key, reply[key])}- could not be cast to type{typeof(T).Name}");
            return default;
        }
    }
}
