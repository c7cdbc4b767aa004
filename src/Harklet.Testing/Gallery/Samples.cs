using Harklet.Core;
using Harklet.Screens;

namespace Harklet.Tools;

/// <summary>Made-up players and screenings.</summary>
public static class Samples
{
    /// <summary>Too long for any row, which may cut it short.</summary>
    public const string LongName = "Maximiliana Alexandra Featherstonehaugh-Villanueva de la Cruz";

    private const float AdultDb = -57;

    /// <summary>A child for each verdict, one who has not played, and an adult.</summary>
    public static List<Player> AddPlayers(LanguageCode language)
    {
        string[] names = language switch
        {
            LanguageCode.ES_MX => ["Sofía", "Mateo", "Ximena", "Iñaki"],
            LanguageCode.AR => ["ليلى", "يوسف", "مريم", "عمر"],
            LanguageCode.ZH_CMN => ["小雨", "乐乐", "欣怡", "浩然"],
            LanguageCode.ZH_YUE => ["芷晴", "樂樂", "嘉欣", "俊軒"],
            _ => ["Ruby", "Oscar", "Priya", "Tom"],
        };
        List<Player> players = [.. names.Select((name, i) => Person(name, 8 - i)), Person(LongName, 9), Person("Sam Lee", 34)];
        PlayerCollection.instance.OnDeviceplayers.AddRange(players);
        return players;

        Player Person(string name, int age) => new()
        {
            d_Name = name,
            d_DOBYear = DeviceDate.Now.Year - age,
            d_DOBMonth = 2,
            child_story = language,
            pathway = age < Session.AdultAge ? "adultTestingChild" : "adultTestingAdult",
            school = "North School",
            cohort = "2B",
            postCode = "2000",
            uniqueInternalId = Stage.Current.Dice.NewGuid(),
        };
    }

    /// <summary>Makes a new session for the player the current one, as it stands after the balloon game.</summary>
    public static Session Begin(Player player)
    {
        Session.reset();
        var session = Session.Instance;
        session.useExistingPlayerData(player);
        (session.calibration.lin, session.calibration.speech_adult_average) = (0.2f, AdultDb);
        DynamicSceneLoader.Instance.selectStoryLocal("Brisk", $"{player.child_story}");
        return session;
    }

    /// <summary>As if the supervisor had just finished their set-up.</summary>
    public static void RememberSetup()
    {
        var account = Account.Instance;
        (account.headphoneBrand, account.headphoneModel, account.supervisorDecade) = ("Example", "Over-ear 2", "1988");
        account.testLocation = Translator.Text("T_CONTACT_23");
        account.referral = Translator.Text("T_CONTACT_19").Split(',')[2];
        AdultCalibrationDataManager.Instance.saveData();
        SessionOverview.supervisorSetupTimestamp = DeviceDate.Now;
    }

    /// <summary>Stores a finished session. Without a level, the animal game was never played.</summary>
    public static void Finish(Player player, float? speechDb)
    {
        const int practice = 5;
        var session = Begin(player);
        var words = session.calibration;
        (words.all_dBs_adult, words.all_dBs_child_L, words.all_dBs_child_R) =
            (Track(-30, AdultDb, 2), Track(-30, AdultDb + 6, 2), Track(-30, AdultDb + 2, 2));
        words.speech_adult_practiceMark = words.speech_child_practiceMark_L = words.speech_child_practiceMark_R = practice;
        Fill(session.testTone, Track(6, -31, 2));
        if (speechDb is { } level)
            Fill(session.testSpeech, Track(3, level, 1.5f));
        session.testEnd();

        // Straight down to the level, then about it.
        static List<float> Track(float start, float level, float step) =>
        [
            .. Enumerable.Range(0, practice).Select(i => float.Lerp(start, level, (float)i / practice)),
            .. Enumerable.Range(practice, 18).Select(i => level + step * (i % 3 - 1)),
        ];

        static void Fill(Test test, List<float> track)
        {
            test.practiceMarker = practice;
            test.trials.AddRange(track.Select(snr => new Trial(test.id, test.id, test.name, "", "", snr, true, 1)));
        }
    }
}
