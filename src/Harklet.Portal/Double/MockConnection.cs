namespace Harklet.Portal;

/// <summary>A connector that sends nothing: after a short wait every request gets the code and body set beforehand.</summary>
public sealed partial class MockConnection : HKConnector
{
    public long mockResponseCode = Pending;
    public string mockMessage = "";

    /// <summary>Seconds of game time, so a sped-up run shortens it.</summary>
    public float requestTime = 0.3f;

    /// <summary>Fills <see cref="mockMessage"/>.</summary>
    public delegate void TestDelegate();

    public void setup()
    {
        LogPendingForm();
        webRequests ??= [];
        tempFormData ??= [];
        LogPendingForm();
    }

    public void setupResponse(TestDelegate method, long rc)
    {
        mockResponseCode = rc;
        method();
    }

    public override IEnumerator<Wait> GET(string endpoint, string key, float timeout = NoTimeout) =>
        Pretend(endpoint, key, isGET: true, postData: null, timeout);

    public override IEnumerator<Wait> POST(string endpoint, string key, object? postData = null, float timeout = NoTimeout) =>
        Pretend(endpoint, key, isGET: false, postData, timeout);

    public bool requestHasFinished(string key) => webRequests[key].requestHasFinished;

    public IEnumerator<Wait> sendMockRequest(string key)
    {
        yield return Wait.Seconds(requestTime);
        webRequests[key] = webRequests[key] with { requestHasFinished = true };
    }

    public void processRepsonse(HKWebRequest request, string key, float timeout)
    {
        var entry = webRequests[key];
        (entry.responseCode, entry.message) =
            requestHasTimedOut(request, timeout) ? (NoConnection, TimedOutMessage) : (mockResponseCode, mockMessage);
        webRequests[key] = entry;
        LogOutcome(entry);
    }

    private IEnumerator<Wait> Pretend(string endpoint, string key, bool isGET, object? postData, float timeout)
    {
        var request = initRequest(endpoint, key, isGET, postData);
        var sending = StartRoutine(sendMockRequest(key));
        yield return Wait.Until(() => requestHasFinished(key) || requestHasTimedOut(request, timeout));
        sending.Stop();
        processRepsonse(request, key, timeout);
    }

    // Names only: the values may be a password or a child's details.
    private void LogPendingForm() =>
        Log.Info($"Pending form: [{string.Join(", ", tempFormData?.Select(field => field.Name) ?? [])}]");
}
