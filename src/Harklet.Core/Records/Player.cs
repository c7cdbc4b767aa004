namespace Harklet.Core;

/// <summary>One tested person. The public fields, in this order, are the format of the player file.</summary>
public sealed partial class Player
{
    /// <summary>A question that was not answered.</summary>
    public const string Unanswered = "undefined";

    private const int PortalBirthDay = 15;

    private static readonly RunLocal<Player?> Edited = new(() => null);

    public int d_DOBYear;
    public int d_DOBMonth = 1;
    public uint d_DOBDay;
    public LanguageCode child_story;
    public string d_Name = "nickname";

    /// <summary>0 unset, 1 female, 2 male.</summary>
    public int d_gender;

    /// <summary>Whether English is the player's second language.</summary>
    public string d_esl = Unanswered;

    public string d_ethnicity = Unanswered;
    public string hearingIssueIndication = Unanswered;
    public string hearingIssueHistory = Unanswered;
    public string behaviouralIssues = Unanswered;
    public string speechIssues = Unanswered;
    public string hearingInNoiseIssue = Unanswered;
    public string communicationEmail = "";
    public string postCode = "";
    public string school = "";
    public string cohort = "";

    /// <summary>Who is tested by whom: the name of an age pathway.</summary>
    public string pathway = "";

    public string notes = "";

    /// <summary>The identity shared with the portal.</summary>
    public string? uniqueInternalId;

    public int tests;
    public string? organisation;
    public string origin = "";
    public string lastTestDate = "";
    public string? lastEvaluation;
    public float lastVMetric;
    public int organisationId = -1;
    public OnlineState onlineState;

    public enum OnlineState
    {
        OFFLINE,
        ONLINE,
    }

    /// <summary>The record that the player form edits.</summary>
    public static Player currentPlayer
    {
        get => Edited.Value ??= new Player();
        set => Edited.Value = value;
    }

    public static Player dummyPlayer() => new()
    {
        d_Name = "DUMMY_" + NewId()[..6],
        d_DOBYear = 2013,
        d_DOBMonth = 1,
        d_DOBDay = 1,
        d_gender = 1,
        uniqueInternalId = NewId(),
    };

    public static bool? ServerBool(string? value) => value?.ToLowerInvariant() switch
    {
        "yes" => true,
        "no" => false,
        _ => null,
    };

    public static string AppBool(bool? value) => value switch
    {
        true => "yes",
        false => "no",
        null => Unanswered,
    };

    /// <summary>The region's ethnicity choices: 0 is no answer and 1 the choice that takes free text.</summary>
    public static Dictionary<int, string> ethnicityDropdownDic()
    {
        string[] keys = string.Equals(Account.Instance.appLocale, "au", StringComparison.OrdinalIgnoreCase)
            ? ["T_LOGIN_22", "T_LOGIN_42", "T_LOGIN_36", "T_LOGIN_37", "T_LOGIN_38"]
            : ["T_LOGIN_22", "T_LOGIN_27", "T_LOGIN_28"];
        return keys.Index().ToDictionary(key => key.Index, key => Translator.Text(key.Item));
    }

    public static List<string> EthnicityValuesList() => ethnicityDropdownDic().listValues();

    public static int GetEthnicityValue(string? s)
    {
        if (string.IsNullOrEmpty(s))
            return 0;

        var match = EthnicityValuesList().FindLastIndex(text => text.Equals(s, StringComparison.OrdinalIgnoreCase));
        return match < 0 ? 1 : match;
    }

    public static string GetEthnicityString(int i) =>
        i == 0 ? "" : ethnicityDropdownDic().GetValueOrDefault(i) ?? Translator.Text("T_LOGIN_22");

    public bool isOnCloud() => onlineState == OnlineState.ONLINE;

    /// <summary>Two records without an id are strangers to each other.</summary>
    public bool IsSamePersonAs(Player other) =>
        other == this || (!string.IsNullOrEmpty(uniqueInternalId) && uniqueInternalId == other.uniqueInternalId);

    public void copyValuesOf(Player player)
    {
        foreach (var field in RecordFields.Of(typeof(Player)))
            field.SetValue(this, field.GetValue(player));
    }

    public string ServerBirthdate() => StringExtensions.Date(d_DOBYear, d_DOBMonth, PortalBirthDay);

    /// <summary>Makes a test the player's latest, unless a later one is known.</summary>
    public void registerTest(string? evaluation, float VMetric, string? testDate, bool increaseTestCount)
    {
        if (increaseTestCount)
            tests++;
        if (DeviceDate.Read(testDate) < DeviceDate.Read(lastTestDate))
            return;

        lastTestDate = testDate ?? "";
        lastEvaluation = evaluation;
        lastVMetric = VMetric;
    }

    /// <summary>Merges the portal's account of the latest test with this device's sent sessions.</summary>
    public void setLastTestDate(JsonMembers data)
    {
        var latestHere = CountSentSessions();
        var portalDate = data.validatedKeyValue<string>("last_test_date");
        if (DeviceDate.Read(portalDate) > latestHere)
            (lastTestDate, lastEvaluation) = (portalDate!, data.validatedKeyValue<string>("last_test_result"));
        else if (latestHere > DateTime.MinValue)
            lastTestDate = DeviceDate.Write(latestHere);
        else
            lastTestDate = lastEvaluation = "";
    }

    private static string NewId() => Stage.Current.Dice.NewGuid();

    /// <summary>Counts them into <see cref="tests"/>, takes the latest one's evaluation and returns its date.</summary>
    private DateTime CountSentSessions()
    {
        var latest = DateTime.MinValue;
        foreach (var session in SessionCollection.instance.sessions)
        {
            if (!session.IsSent || session.invalidated || !IsSamePersonAs(session.playerData))
                continue;

            tests++;
            var date = DeviceDate.Read(session.timeStamp);
            if (date > latest)
                (latest, lastEvaluation) = (date, session.evaluation);
        }

        return latest;
    }
}
