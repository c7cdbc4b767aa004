using System.Security.Cryptography;
using System.Text;

namespace Harklet.Core;

/// <summary>
/// A key-value store. Changes reach the disk at <see cref="Save"/>, or else on the next frame. While its file cannot be
/// read, it starts empty and tries again at each save; what the file holds then comes back, over what this run wrote.
/// </summary>
public sealed class Preferences
{
    public const string PlainFileName = "preferences.json";
    public const string SecureFileName = "secure.dat";

    private static readonly RunLocal<Preferences> PlainOfRun = new(() => new Preferences(PlainFileName, null));
    private static readonly RunLocal<Preferences> SecureOfRun = new(() => new Preferences(SecureFileName, new InstallationKey()));

    private readonly string _fileName;
    private readonly InstallationKey? _key;
    private readonly JsonMembers _values = [];
    private bool _isChanged;
    private bool _isHeld;

    private Preferences(string fileName, InstallationKey? key)
    {
        _fileName = fileName;
        _key = key;
        ReadStored();
    }

    public static Preferences Plain => PlainOfRun.Value;

    /// <summary>The encrypted store; its keys are named in <see cref="SPPKeys"/>.</summary>
    public static Preferences Secure => SecureOfRun.Value;

    /// <summary>Raised when a file that could not be read at first has been read, and its values have come back.</summary>
    public event Action? TookInStored;

    public bool HasKey(string name) => _values.ContainsKey(name);

    public string GetString(string name) => _values.GetValueOrDefault(name) as string ?? "";

    public int GetInt(string name) => _values.GetValueOrDefault(name) is long number ? (int)number : 0;

    public bool GetBool(string name) => _values.GetValueOrDefault(name) is true;

    public void SetString(string name, string? value) => Set(name, value ?? "");

    public void SetInt(string name, int value) => Set(name, (long)value);

    public void SetBool(string name, bool value) => Set(name, value);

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

        _isChanged = false;
        DataFiles.Current.Save(_fileName, Encode);
    }

    private void Set(string name, object value)
    {
        _isChanged |= !value.Equals(_values.GetValueOrDefault(name));
        _values[name] = value;
    }

    private byte[] Encode()
    {
        var content = Encoding.UTF8.GetBytes(Json.Write(_values));
        return _key?.Seal(content) ?? content;
    }

    // What the file holds wins: a value made up for want of it, such as a new installation id, must not replace it.
    private bool ReadStored()
    {
        var files = DataFiles.Current;
        if (_key?.TryLoad() == false || !files.TryRead(_fileName, ReadStored, out var content))
        {
            files.Hold(_fileName, ReadStored);
            _isHeld = true;
            return false;
        }

        if (content is not null && Decoded(content) is { } stored)
        {
            foreach (var (name, value) in stored)
                _values[name] = value;
        }

        if (_isHeld)
        {
            _isHeld = false;
            TookInStored?.Invoke();
        }

        return true;
    }

    private JsonMembers? Decoded(byte[] content)
    {
        try
        {
            return Json.ParseObject(Encoding.UTF8.GetString(_key?.Open(content) ?? content))
                ?? throw new InvalidDataException("It holds no JSON object.");
        }
        catch (Exception error) when (error is InvalidDataException or CryptographicException)
        {
            Log.Warning($"Could not read {_fileName}: {error.Message}");
            DataFiles.Current.SetAside(_fileName);
            return null;
        }
    }
}
