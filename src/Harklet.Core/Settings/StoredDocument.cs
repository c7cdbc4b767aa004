namespace Harklet.Core;

/// <summary>A JSON document that is built in, stored once per app version, and perhaps replaced by a download.</summary>
internal sealed class StoredDocument
{
    /// <summary>The built-in copy; a download has the same file name.</summary>
    public required string AssetName { get; init; }

    /// <summary>The plain preference that holds the stored copy.</summary>
    public required string Key { get; init; }

    /// <summary>With the app's version, the preference which says that this version stored it.</summary>
    public required string MarkerPrefix { get; init; }

    /// <summary>Whether a copy holds values of the kinds that its readers expect; one that does not is never used.</summary>
    public Predicate<JsonMembers> IsSound { get; init; } = _ => true;

    // What a debug build logs on taking each of the two copies.
    public required string BuiltInLogLine { get; init; }
    public required string StoredLogLine { get; init; }

    private string Marker => MarkerPrefix + AppInfo.Version;

    /// <summary>The copy that this version stored, if it is readable and trusted; else the built-in one, now stored.</summary>
    public Copy Load(Predicate<JsonMembers> trustStored)
    {
        var store = Preferences.Plain;
        if (store.HasKey(Marker) && Parse(store.GetString(Key)) is { } stored && IsSound(stored.Members)
            && trustStored(stored.Members))
        {
            DebugLog.Info(StoredLogLine);
            return stored;
        }

        DebugLog.Info(BuiltInLogLine);
        var builtIn = BuiltIn();
        store.SetString(Key, builtIn.Text);
        store.SetInt(Marker, 1);
        return builtIn;
    }

    public Copy BuiltIn() => Parse(Stage.Current.Assets.Text(AssetName))
        ?? throw new InvalidDataException($"The built-in {AssetName} is not a JSON object.");

    /// <summary>Fetches the file host's copy. Only a sound one is stored and handed to <paramref name="use"/>.</summary>
    public IEnumerator<Wait> Download(Action<Copy> use)
    {
        var host = AppOptions.Current.FilesAddress?.AbsoluteUri ?? HKConnector.getBaseURL();
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{host.TrimEnd('/')}/{Path.GetFileName(AssetName)}");
        var call = Stage.Current.Web.Send(request);
        yield return Wait.Until(() => call.IsCompleted);

        var reply = call.Result;
        if (reply.IsNetworkError)
        {
            Log.Info(": Error: " + reply.NetworkError);
        }
        else if (!reply.IsHttpError && Parse(reply.Body) is { } copy && IsSound(copy.Members))
        {
            Preferences.Plain.SetString(Key, copy.Text);
            use(copy);
            DebugLog.Info($"Downloaded {request.RequestUri}");
        }
    }

    private static Copy? Parse(string text) => Json.ParseObject(text) is { } members ? new Copy(text, members) : null;

    public sealed record Copy(string Text, JsonMembers Members);
}
