/*
 * Keeps two key-value stores in memory, one written as plain JSON and one sealed with the
 * installation's key. Each reads its file on construction, and starts empty when there is none or
 * it cannot be read. Setters change the values and raise _isChanged; Save then hands Encode to
 * DataFiles, which does the writing and the retries.
 */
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

    private readonly string _fileName;
    private readonly InstallationKey? _key;
    private readonly JsonMembers _values;
    private bool _isChanged;

    private Preferences(string fileName, InstallationKey? key)
    {
        _fileName = fileName;
        _key = key;
        _values = Load();
    }

    public static Preferences Plain => PlainOfRun.Value;

    /// <summary>The encrypted store; its keys are named in <see cref="SPPKeys"/>.</summary>
    public static Preferences Secure => SecureOfRun.Value;

    public bool HasKey(string name) => _values.ContainsKey(name);

    /// <summary>
    /// A missing name and a value of another type both read as empty text; HasKey tells a missing
    /// name from a stored empty one.
    /// </summary>
    public string GetString(string name) => _values.GetValueOrDefault(name) as string ?? "";

    public int GetInt(string name) => _values.GetValueOrDefault(name) is long number ? (int)number : 0;

    public bool GetBool(string name) => _values.GetValueOrDefault(name) is true;

    public void SetString(string name, string? value) => Set(name, value ?? "");

    /// <summary>
    /// Widened because GetInt matches only a long; a boxed int would read back as 0.
    /// </summary>
    public void SetInt(string name, int value) => Set(name, (long)value);

    public void SetBool(string name, bool value) => Set(name, value);

    /// <summary>
    /// Removing a name that is not there leaves the flag as it was, so it causes no write.
    /// </summary>
    public void DeleteKey(string name) => _isChanged |= _values.Remove(name);

    public void DeleteAll()
    {
        _values.Clear();
        _isChanged = true;
    }

    /// <summary>Writes the store when something in it has changed.</summary>
    public void Save()
    {
        if (!_isChanged)
            return;

        // Can be cleared before the outcome is known: after a failed write DataFiles still holds
        // Encode, and a later attempt encodes the values as they are by then.
        _isChanged = false;
        DataFiles.Current.Save(_fileName, Encode);
    }

    private void Set(string name, object value)
    {
        // Must compare before the assignment below. With 5 stored, setting 5 again causes no
        // write, while setting 6 does.
        _isChanged |= !value.Equals(_values.GetValueOrDefault(name));
        _values[name] = value;
    }

    private byte[] Encode()
    {
        var content = Encoding.UTF8.GetBytes(Json.Write(_values));
        return _key?.Seal(content) ?? content;
    }

    private JsonMembers Load()
    {
        var files = DataFiles.Current;
        if (!files.Exists(_fileName))
            return [];

        try
        {
            var content = files.Read(_fileName);
            return Json.ParseObject(Encoding.UTF8.GetString(_key?.Open(content) ?? content))
                ?? throw new InvalidDataException("It holds no JSON object.");
        }
        catch (Exception error) when (error is InvalidDataException or CryptographicException || DataFiles.IsFileError(error))
        {
            Log.Warning($"Could not read {_fileName}: {error.Message}");
            // Keeps the old content from being overwritten: if the move fails now, DataFiles tries
            // it again before it next writes this file.
            files.SetAside(_fileName);
            return [];
        }
    }
}
