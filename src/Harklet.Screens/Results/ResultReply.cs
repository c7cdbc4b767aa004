namespace Harklet.Screens;

/// <summary>Reads the portal's answer to a posted session.</summary>
internal static class ResultReply
{
    private const string IdKey = "sessionID";

    /// <returns>
    /// False, with the session untouched, when the answer is not an object, or when a first answer has no id to be
    /// stored as sent under. Anything else that an answer lacks or cannot give reads as its default.
    /// </returns>
    public static bool TryStore(string body, Session session, bool isUpdate)
    {
        if (Json.ParseObject(body) is not { } reply || !(isUpdate || reply.ContainsKey(IdKey)))
            return false;

        session.resultText = Text("result_text");
        session.evaluation = Text("evaluation");
        session.V_metric = Number(reply, "V_metric");
        session.V_metric_interim = Number(reply, "V_metric_interim");
        session.siqScore = Number(reply, "siq_score");
        session.siqScoreBetter = Number(reply, "siq_score_better");
        session.tinScore = Number(reply, "tin_score");
        session.sinScore = Number(reply, "sin_score");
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
    }

    // Only a JSON number is read as one: a text would be read in some culture's format, where "1,5" can be fifteen.
    private static float Number(JsonMembers reply, string key)
    {
        if (!reply.TryGetValue(key, out var value))
            return reply.validatedKeyValue<float>(key);
        if (value is long or double or bool && Converted<float>(reply, key) is var number && float.IsFinite(number))
            return number;
        LogUnread<float>(key, value);
        return 0;
    }

    private static T Converted<T>(JsonMembers reply, string key) where T : struct
    {
        try
        {
            return reply.validatedKeyValue<T>(key);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            LogUnread<T>(key, reply[key]);
            return default;
        }
    }

    private static void LogUnread<T>(string key, object? value) =>
        Log.Info($"key -{key}- with value -{LogPrivacy.Field(key, value)}- could not be cast to type{typeof(T).Name}");
}
