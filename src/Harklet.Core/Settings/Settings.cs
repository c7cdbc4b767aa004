using System.Diagnostics.CodeAnalysis;

namespace Harklet.Core;

/// <summary>The tuning values of the games. An unknown key reads 0; a read of the wrong kind throws.</summary>
public sealed class Settings : Singleton<Settings>
{
    private static readonly StoredDocument Document = new()
    {
        AssetName = "settings.json",
        Key = "settingsText",
        MarkerPrefix = "appVersionRanSettings: ",
        BuiltInLogLine = "<color=yellow> LOADING SETTINGS TEXT FROM FILE </color>",
        StoredLogLine = "<color=yellow> LOADING SETTING TEXT FROM PREFS </color>",
    };

    public string settingsText = "";
    public JsonMembers? settingsTextJSON;

    [MemberNotNull(nameof(settingsTextJSON))]
    public void loadJSON()
    {
        Use(Document.Load(trustStored: _ => true));
        StartRoutine(Document.Download(Use));
    }

    /// <summary>A number written without a decimal point.</summary>
    public int getSettingInt(string key) => checked((int)Read<long>(key));

    /// <summary>A number written with a decimal point.</summary>
    public float getSettingFloat(string key) => (float)Read<double>(key);

    protected override void OnCreate()
    {
        if (settingsTextJSON is null)
            loadJSON();
    }

    private static bool CanReplace(object? builtIn, object? value) => (builtIn, value) switch
    {
        (long, long whole) => whole is >= int.MinValue and <= int.MaxValue,
        (double, double real) => float.IsFinite((float)real),
        _ => false,
    };

    // A download is kept for later starts, so a gap or a slip in it would otherwise end every screening from then on.
    [MemberNotNull(nameof(settingsTextJSON))]
    private void Use(StoredDocument.Copy copy)
    {
        (settingsText, settingsTextJSON) = (copy.Text, copy.Members);
        foreach (var (key, builtIn) in Document.BuiltIn().Members)
        {
            if (CanReplace(builtIn, copy.Members.GetValueOrDefault(key)))
                continue;
            Log.Warning($"The setting {key} is missing or of the wrong kind; the built-in value stands.");
            settingsTextJSON[key] = builtIn;
        }
    }

    private TNumber Read<TNumber>(string key) where TNumber : struct
    {
        if (settingsTextJSON is null)
            loadJSON();

        if (settingsTextJSON.TryGetValue(key, out var value))
            return value as TNumber? ?? throw new InvalidCastException($"The setting {key} is not a {typeof(TNumber).Name}.");

        Log.Warning("Missing Key! " + key);
        return default;
    }
}
