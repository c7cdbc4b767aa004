using System.Globalization;
using System.Net.Http.Headers;

namespace Harklet.Core;

/// <summary>
/// Carries requests to the portal. A caller makes a <see cref="key"/>, waits for <see cref="GET"/> or <see cref="POST"/>,
/// and reads the outcome from <see cref="webRequests"/> at once. Nothing is thrown and nothing is retried.
/// </summary>
public partial class HKConnector : Component
{
    public const long Pending = -2;
    public const long NoConnection = -1;
    public const long Success = 200;
    public const float NoTimeout = float.MaxValue;
    public const string TimedOutMessage = "Request has artifically timed out.";

    private const long BadGateway = 502;
    private const float OutcomeLifetime = 5;

    private static readonly RunLocal<string> SharedAddress = new(() => "https://portal.harklet.invalid/");

    public Dictionary<string, HKWebRequest> webRequests = [];

    /// <summary>The fields of the next form POST; emptied whenever a request of this connector completes.</summary>
    public List<(string Name, string Value)> tempFormData = [];

    /// <summary>Shared by all connectors, and set by each when it is created.</summary>
    public static string baseURL
    {
        get => SharedAddress.Value;
        set => SharedAddress.Value = value;
    }

    private static string Token => AppWiring.Current.LoginToken();

    public static string getBaseURL() => AppOptions.Current.PortalAddress is { } address
        ? address.AbsoluteUri.TrimEnd('/') + "/"
        : $"https://{LocaleLanguageMapping.getBackEndURL()}/";

    public void init(string baseURL)
    {
        webRequests = [];
        tempFormData = [];
        HKConnector.baseURL = baseURL.Length > 0 ? baseURL : getBaseURL();
    }

    /// <summary>The text itself, or it followed by the first number that makes it a free key. Reserves nothing.</summary>
    public string key(string key)
    {
        var free = key;
        for (var number = 0; webRequests.ContainsKey(free); number++)
            free = key + number.ToString(CultureInfo.InvariantCulture);
        return free;
    }

    public void prepareField(string field, string data) => tempFormData.Add((field, data));

    /// <summary>Adds texts as they are and other values as JSON; empty texts are left out.</summary>
    public void addDictionaryToForm(JsonMembers dic)
    {
        foreach (var (name, value) in dic)
        {
            var text = value as string ?? Json.Write(value);
            Log.Info($"{name}: {LogPrivacy.Field(name, text)}");
            if (text.Length > 0)
                prepareField(name, text);
        }
    }

    public virtual bool requestHasTimedOut(HKWebRequest wr, float timeout) => timeout < Time.Real - wr.timestamp;

    public virtual IEnumerator<Wait> sendWebRequest(HKWebRequest wr, string key)
    {
        wr.request.Send();
        yield return Wait.Until(() => wr.request.IsDone);
    }

    /// <summary>Files the outcome under the first free form of the key, or of the path when the key is empty.</summary>
    public virtual IEnumerator<Wait> GET(string endpoint, string key, float timeout = NoTimeout) =>
        Exchange(endpoint, key, isGET: true, postData: null, timeout);

    /// <summary>Posts <paramref name="postData"/> as JSON, or else the pending form.</summary>
    public virtual IEnumerator<Wait> POST(string endpoint, string key, object? postData = null, float timeout = NoTimeout) =>
        Exchange(endpoint, key, isGET: false, postData, timeout);

    /// <summary>Builds a request and files it as pending.</summary>
    public HKWebRequest initRequest(string endPoint, string key, bool isGET, object? postObject)
    {
        var wr = new HKWebRequest
        {
            timestamp = Time.Real,
            request = BuildRequest(endPoint, isGET, postObject),
            formData = tempFormData,
            endpoint = endPoint,
            responseCode = Pending,
            message = "",
        };

        if (!webRequests.TryAdd(key, wr))
        {
            Log.Warning($"Key {key} already exists in the stack of requests, " +
                "try using HKConnector.key(<color=#9ad3fe>string </color> key) to produce a key and pass it to the " +
                $"{(isGET ? "GET" : "POST")} request as a key.");
        }

        return wr;
    }

    /// <summary>Files the outcome of a request that has finished or run out of time.</summary>
    public void processRequest(HKWebRequest wr, string key)
    {
        tempFormData.Clear();
        DebugLog.Info(baseURL + wr.endpoint);

        var reply = wr.request.Reply;
        (wr.responseCode, wr.message) = reply switch
        {
            null => (NoConnection, TimedOutMessage),
            { NetworkError: { } error } => (NoConnection, error),
            { IsHttpError: true } => (reply.Status, reply.Body),
            _ => (IsWebPage(reply.Body) ? BadGateway : Success, reply.Body),
        };

        if (reply is { IsNetworkError: true })
            Log.Info("Network Error: " + wr.message);
        else if (reply is { IsHttpError: true })
            Log.Info($"HTTP Error: {MessageForLog(wr)}");

        webRequests[key] = wr;
        StartRoutine(removeRequest(key, OutcomeLifetime));
        if (AppOptions.Current.IsDebugBuild)
            LogOutcome(wr);
    }

    public IEnumerator<Wait> removeRequest(string key, float time)
    {
        yield return Wait.Seconds(time);
        webRequests.Remove(key);
    }

    protected override void OnCreate() => init("");

    // A guest network or a proxy answers with a page of its own. Taken for success, that would drop a player
    // who was never uploaded.
    private static bool IsWebPage(string body) =>
        body.AsSpan().TrimStart() is var start
        && (start.StartsWith("<!doctype html", StringComparison.OrdinalIgnoreCase)
            || start.StartsWith("<html", StringComparison.OrdinalIgnoreCase));

    private IEnumerator<Wait> Exchange(string endpoint, string key, bool isGET, object? postData, float timeout)
    {
        if (isGET)
            key = this.key(key.Length > 0 ? key : endpoint);

        var wr = initRequest(endpoint, key, isGET, postData);
        var sending = StartRoutine(sendWebRequest(wr, key));
        yield return Wait.Until(() => wr.request.IsDone || requestHasTimedOut(wr, timeout));
        sending.Stop();
        processRequest(wr, key);
    }

    private PortalRequest BuildRequest(string endpoint, bool isGET, object? postObject)
    {
        // Without an address the client reports a network error, like any other failure to connect.
        Uri.TryCreate(baseURL + endpoint, UriKind.Absolute, out var address);
        var message = new HttpRequestMessage(isGET ? HttpMethod.Get : HttpMethod.Post, address);
        var carriesCredentials = false;
        if (!isGET)
            (message.Content, carriesCredentials) = postObject is null ? FormBody() : JsonBody(postObject);

        if (Token is { Length: > 0 } token)
            message.Headers.TryAddWithoutValidation("Authorization", "Token " + token);
        message.Headers.TryAddWithoutValidation("Accept-Language", LocaleLanguageMapping.getAcceptLanguage());
        return new PortalRequest(message, carriesCredentials);
    }

    private (HttpContent Body, bool CarriesCredentials) FormBody()
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in tempFormData)
            form.Add(new StringContent(value), $"\"{name}\"");
        return (form, tempFormData.Exists(field => LogPrivacy.IsCredential(field.Name)));
    }

    private static (HttpContent Body, bool CarriesCredentials) JsonBody(object record)
    {
        var json = Json.Write(record);
        return (new StringContent(json, new MediaTypeHeaderValue("application/json")), LogPrivacy.IsCredential(json));
    }

    /// <summary>One entry of the request table; every read of the table gives a copy.</summary>
    public struct HKWebRequest
    {
        public PortalRequest request;
        public List<(string Name, string Value)> formData;
        public string endpoint;

        /// <summary><see cref="Pending"/>, <see cref="NoConnection"/>, <see cref="Success"/> or an HTTP error status.</summary>
        public long responseCode;

        /// <summary>The answer's body, or what went wrong when no answer came.</summary>
        public string message;

        /// <summary>Real time when the request was built.</summary>
        public float timestamp;

        /// <summary>Only the test double sets it.</summary>
        public bool requestHasFinished;
    }
}
