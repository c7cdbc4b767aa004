using System.Diagnostics.CodeAnalysis;

namespace Harklet.Core;

/// <summary>One screening. Its public fields, in this order, are the format of the session file.</summary>
public sealed class Session
{
    /// <summary>Marks a score or an error measure that has not been set.</summary>
    public const float Unset = -99;

    /// <summary>Players of this age or more are tested as adults.</summary>
    public const float AdultAge = 18;

    private static readonly RunLocal<Session?> m_Instance = new(() => null);

    public Player playerData = new();
    public string uniqueInternalId = Stage.Current.Dice.NewGuid();
    public float calculatedAge;
    public CalibrationData calibration = new();

    // Indexed by TestType.
    public List<int> CurrentTrial = [0, 0, 0];
    public List<float> CurrentSNR = [0, 0, 0];
    public List<bool> PastCalibration = [false, false, false];
    public List<bool> FirstReversal = [false, false, false];

    public Test testTone;
    public Test testSpeech;

    /// <summary>The tone trials at which the game was paused.</summary>
    public List<int> totalPauses;

    /// <summary>When the games ended, as written by <see cref="DeviceDate"/>.</summary>
    public string? timeStamp;

    // Seconds of real time; the first two count from the start of the app.
    public float timeStampAdultStart;
    public float timeStampChildStart;
    public float totalTimeAdult;
    public float totalTimeChild;

    public float? backgroundNoiseDb;
    public int repeatedTone;
    public int repeatedSpeech;
    public int repeatedCalibrationAdult;
    public int repeatedCalibrationChild;
    public bool skippedTone;
    public bool lowASESkippedL;
    public bool lowASESkippedR;
    public string appVersion = AppInfo.Version;

    public int supervisorYear = -1;
    public bool supervisorSkippedDecade;
    public string testLocation = "";
    public string headphoneBrand = "";
    public string headphoneModel = "";

    // 1 once done.
    public int backEndSent;
    public int emailSent;

    // The portal's answer.
    public float V_metric = Unset;
    public string evaluation = "undetermined";
    public string cloudID = "not cloud-saved";
    public string resultText = "";
    public bool siqValid;
    public bool tinValid;
    public bool sinValid;
    public float V_metric_interim = Unset;
    public float siqScore = Unset;
    public float siqScoreBetter = Unset;
    public float tinScore = Unset;
    public float sinScore = Unset;
    public string reportMain = "";
    public string subIntro = "";
    public string reportDetail = "";
    public string reportSiqTitle = "";
    public string reportTinTitle = "";
    public string reportSinTitle = "";
    public string reportSiq = "";
    public string reportTin = "";
    public string reportSin = "";
    public string reportFinal = "";
    public string worseEarText = "";
    public string betterEarText = "";

    /// <summary>The player was edited after the result was sent, so it has to go again as an update.</summary>
    public bool invalidated;

    public Session()
    {
        initSpeech();
        initTone();
    }

    public enum TestType
    {
        None,
        SpatialSpeech,
        SpatialTone,
    }

    public static Session Instance => m_Instance.Value ??= new Session();

    public bool IsAdult => calculatedAge >= AdultAge;

    /// <summary>The portal has stored the result, which may since have been <see cref="invalidated"/>.</summary>
    public bool IsSent => backEndSent == 1;

    public static void setInstance(Session data) => m_Instance.Value = data;

    public static void reset() => m_Instance.Value = new Session();

    [MemberNotNull(nameof(testSpeech))]
    public void initSpeech() => testSpeech = BeginTest(TestType.SpatialSpeech, "speech", startingSnr: -3);

    [MemberNotNull(nameof(testTone), nameof(totalPauses))]
    public void initTone()
    {
        totalPauses = [];
        testTone = BeginTest(TestType.SpatialTone, "tone", startingSnr: 0);
    }

    /// <summary>Attaches the record itself, not a copy.</summary>
    public void useExistingPlayerData(Player playerData)
    {
        this.playerData = playerData;
        calculatedAge = AgeCalculation.GetAge(playerData.d_DOBYear, playerData.d_DOBMonth);
    }

    public void invalidate() => invalidated = true;

    /// <summary>Closes the session: stamps it, counts it on its player and stores both.</summary>
    public void testEnd(bool dummy = false, float speechSNROffset = -6, float speechSNRAmplitude = 5)
    {
        if (dummy)
            dummyPopulate(speechSNROffset, speechSNRAmplitude);

        timeStamp = DeviceDate.Write(DeviceDate.Now);
        totalTimeChild = Stage.Current.Time.Real - timeStampChildStart;

        if (PlayerCollection.instance.StoredRecordOf(playerData) is { } stored)
        {
            stored.registerTest(evaluation, V_metric, timeStamp, increaseTestCount: true);
            playerData.tests = stored.tests;
        }

        PlayerCollection.instance.Save();
        if (!SessionCollection.instance.sessions.Contains(this))
            SessionCollection.AddSession(this);
    }

    /// <summary>Fills the current session, whichever record this is called on, with made-up results.</summary>
    public void dummyPopulate(float speechSNROffset, float speechSNRAmplitude) =>
        DummySession.Fill(Instance, speechSNROffset, speechSNRAmplitude);

    private Test BeginTest(TestType type, string name, float startingSnr)
    {
        var slot = (int)type;
        CurrentTrial[slot] = 0;
        CurrentSNR[slot] = startingSnr;
        PastCalibration[slot] = false;
        FirstReversal[slot] = false;
        return new Test { id = slot, name = name };
    }
}
