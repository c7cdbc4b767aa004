namespace Harklet.Core;

/// <summary>The supervisor's device-wide values, the region, the upload of players and the app-wide card.</summary>
public sealed partial class Account : Singleton<Account>
{
    private const float RegionCheckSeconds = 5;

    public bool willCheckLocale;

    /// <summary>Stored but never read back, so it lasts one run.</summary>
    public string email = "";

    public string postcode = "";
    public string school = "";
    public string testLocation = "";
    public string referral = "";
    public string supervisorDecade = "";
    public bool supervisorSkippedDecade;
    public string headphoneBrand = "";
    public string headphoneModel = "";
    public int latestRegistryVersion;

    /// <summary>The number of runs before this one.</summary>
    public int timesRan;

    public string installationID = "";
    public bool forcedRegion;

    /// <summary>The country that the region check found in this run.</summary>
    public string? countryCode;

    public string cloudUsername = "";
    public HKConnector connector = null!;
    public bool hasTriggeredTestReminder;

    /// <summary>The chosen organisation's players, and those uploaded in this run.</summary>
    public List<Player> OnlinePlayers = [];

    /// <summary>Whether a new player stays on the device, or is uploaded at once.</summary>
    public bool ShouldCreateOnDevicePlayer = true;

    public bool isUnitTest;

    /// <summary>The region: the row of the country map in force. The interface's language follows it.</summary>
    public string appLocale
    {
        get;
        set
        {
            field = value;
            Stage.Ui.Language = LocaleLanguageMapping.getSupervisorLanguage().Tag();
        }
    } = "US";

    public IEnumerator<Wait> LoadAccount()
    {
        load();
        Preferences.Secure.SetInt(SPPKeys.timesRan, timesRan + 1);
        Session.reset();
        if (willCheckLocale)
        {
            Preferences.Secure.DeleteKey(SPPKeys.appLocale);
            yield return StartRoutine(checkIPForRegion());
        }

        yield return Wait.NextFrame;
    }

    public void load()
    {
        var store = Preferences.Secure;
        installationID = store.GetString(SPPKeys.installationID);
        if (installationID.Length == 0)
        {
            installationID = Dice.NewGuid();
            store.SetString(SPPKeys.installationID, installationID);
            store.Save();
        }

        supervisorDecade = store.GetString(SPPKeys.supervisorDecade);
        supervisorSkippedDecade = store.GetBool(SPPKeys.supervisorSkippedDecade);
        postcode = store.GetString(SPPKeys.postcode);
        referral = store.GetString(SPPKeys.referral);
        school = store.GetString(SPPKeys.school);
        testLocation = store.GetString(SPPKeys.testLocation);
        timesRan = store.GetInt(SPPKeys.timesRan);
        headphoneBrand = store.GetString(SPPKeys.headphoneBrand);
        headphoneModel = store.GetString(SPPKeys.headphoneModel);
        hasTriggeredTestReminder = store.GetBool(SPPKeys.hasTriggeredTestReminder);
        latestRegistryVersion = store.GetInt(SPPKeys.latestRegistryVersion);

        DebugLog.Info($"Loaded Cloud Username: {cloudUsername} ");
        DebugLog.Info($"<color=purple >Loaded details. Supervisor decade: {supervisorDecade} Postcode: {postcode} " +
            $"details entered:  referral: {referral} times ran: {timesRan} school: {school}</color>");
    }

    public void save()
    {
        var store = Preferences.Secure;
        store.SetString(SPPKeys.supervisorDecade, supervisorDecade);
        store.SetBool(SPPKeys.supervisorSkippedDecade, supervisorSkippedDecade);
        store.SetString(SPPKeys.email, email);
        store.SetString(SPPKeys.referral, referral);
        store.SetString(SPPKeys.school, school);
        store.SetString(SPPKeys.postcode, postcode);
        store.SetString(SPPKeys.testLocation, testLocation);
        store.SetString(SPPKeys.headphoneBrand, headphoneBrand);
        store.SetString(SPPKeys.headphoneModel, headphoneModel);
        store.SetInt(SPPKeys.latestRegistryVersion, latestRegistryVersion);
        store.SetString(SPPKeys.installationID, installationID);
        store.SetString(SPPKeys.appLocale, appLocale);
        store.Save();
        DebugLog.Info($"<color=orange> Saved {email} {postcode}</color>");
    }

    /// <summary>Asks the portal for the country; failing that, keeps this run's earlier one or takes the device's.</summary>
    public IEnumerator<Wait> checkIPForRegion()
    {
        var key = connector.key("ip-check");
        yield return StartRoutine(connector.GET("access/api/region/", key, RegionCheckSeconds));

        var outcome = connector.webRequests[key];
        if (outcome.responseCode == HKConnector.Success)
            countryCode = (Json.ParseObject(outcome.message) ?? []).validatedKeyValue<string>("country_code");
        if (string.IsNullOrEmpty(countryCode))
            countryCode = Stage.Desktop.Device.Region;

        appLocale = countryCode;
        Preferences.Secure.SetString(SPPKeys.appLocale, appLocale);
    }

    public void SavePlayer(Player player, string key, bool isEdit) => StartRoutine(SavePlayerRoutine(player, key, isEdit));

    /// <summary>Uploads a player. The card stays up; the caller reads the outcome under its key and replaces the card.</summary>
    public IEnumerator<Wait> SavePlayerRoutine(Player player, string key, bool isEdit)
    {
        key = connector.key(string.IsNullOrEmpty(key) ? "add-player" : key);
        connector.addDictionaryToForm(player.DicData());
        ShowBusy(isEdit ? "T_UMS_1" : "T_UMS_2");
        player.onlineState = Player.OnlineState.ONLINE;
        yield return StartRoutine(connector.POST("portal/players/api/save", key));

        if (isEdit)
            yield break;
        if (connector.webRequests[key].responseCode == HKConnector.Success)
            OnlinePlayers.Add(player);
        else
            player.onlineState = Player.OnlineState.OFFLINE;
    }

    protected override void OnCreate()
    {
        connector ??= Node.Add(new HKConnector());
        if (connectionScreen is null)
            CreateCard();
        Node.Add(new StorageKeeper());
    }
}
