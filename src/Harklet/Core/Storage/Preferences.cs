using System.Security.Cryptography;
using System.Text;

namespace Harklet.Core;

/// <summary>A key-value store. Changes reach the disk at <see cref="Save"/>, or else on the next frame.</summary>
public sealed class Preferences
{
    public const string PlainFileName = "preferences.json";
    public const string SecureFileName = "secure.dat";

    private static readonly RunLocal<Preferences> PlainOfRun = new(() => new Preferences(PlainFileName, null));
    private static readonly RunLocal<Preferences> SecureOfRun = new(() => new Preferences(SecureFileName, new InstallationKey()));

    private readonly string fileName;
    private readonly InstallationKey? key;
    private readonly Dictionary<string, object?> values;
    private bool isChanged;

    private Preferences(string fileName, InstallationKey? key)
    {
        this.fileName = fileName;
        this.key = key;
        values = Load();
    }

    public static Preferences Plain => PlainOfRun.Value;

    /// <summary>The encrypted store; its keys are named in <see cref="SPPKeys"/>.</summary>
    public static Preferences Secure => SecureOfRun.Value;

    public bool HasKey(string name) => values.ContainsKey(name);

    public string GetString(string name) => values.GetValueOrDefault(name) as string ?? "";

    public int GetInt(string name) => values.GetValueOrDefault(name) is long number ? (int)number : 0;

    public bool GetBool(string name) => values.GetValueOrDefault(name) is true;

    public void SetString(string name, string? value) => Set(name, value ?? "");

    public void SetInt(string name, int value) => Set(name, (long)value);

    public void SetBool(string name, bool value) => Set(name, value);

    public void DeleteKey(string name) => isChanged |= values.Remove(name);

    public void DeleteAll()
    {
        values.Clear();
        isChanged = true;
    }

    /// <summary>Writes the store when something in it has changed.</summary>
    public void Save()
    {
        if (!isChanged)
            return;

        isChanged = false;
        DataFiles.Current.Save(fileName, Encode);
    }

    private void Set(string name, object value)
    {
        isChanged |= !value.Equals(values.GetValueOrDefault(name));
        values[name] = value;
    }

    private byte[] Encode()
    {
        byte[] content = Encoding.UTF8.GetBytes(Json.Write(values));
        return key?.Seal(content) ?? content;
    }

    private Dictionary<string, object?> Load()
    {
        var files = DataFiles.Current;
        if (!files.Exists(fileName))
            return [];

        try
        {
            byte[] content = files.Read(fileName);
            return Json.ParseObject(Encoding.UTF8.GetString(key?.Open(content) ?? content))
                ?? throw new InvalidDataException("It holds no JSON object.");
        }
        catch (Exception error) when (error is InvalidDataException or CryptographicException || DataFiles.IsFileError(error))
        {
            Log.Warning($"Could not read {fileName}: {error.Message}");
            files.SetAside(fileName);
            return [];
        }
    }
}
