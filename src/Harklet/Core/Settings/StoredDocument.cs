namespace Harklet.Core;

/// <summary>A JSON document that is built in, stored once per app version, and perhaps replaced by a download.</summary>
/// <param name="AssetName">The built-in copy; a download has the same file name.</param>
/// <param name="Key">The plain preference that holds the stored copy.</param>
/// <param name="MarkerPrefix">With the app's version, the preference which says that this version stored it.</param>
internal sealed record StoredDocument(string AssetName, string Key, string MarkerPrefix)
{
    private string Marker => MarkerPrefix + HarkletApp.Version;

    /// <summary>The copy stored by this version of the app; null when there is none, or it cannot be read.</summary>
    public Copy? Stored() => Preferences.Plain.HasKey(Marker) ? Parse(Preferences.Plain.GetString(Key)) : null;

    public Copy BuiltIn() => Parse(Stage.Current.Assets.Text(AssetName))
        ?? throw new InvalidDataException($"The built-in {AssetName} is not a JSON object.");

    public Copy StoreBuiltIn()
    {
        var copy = BuiltIn();
        Preferences.Plain.SetString(Key, copy.Text);
        Preferences.Plain.SetInt(Marker, 1);
        return copy;
    }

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
        else if (!reply.IsHttpError && Parse(reply.Body) is { } copy)
        {
            Preferences.Plain.SetString(Key, copy.Text);
            use(copy);
            DebugLog.Info($"Downloaded {request.RequestUri}");
        }
    }

    private static Copy? Parse(string text) => Json.ParseObject(text) is { } members ? new Copy(text, members) : null;

    public sealed record Copy(string Text, JsonMembers Members);
}
