using System.Text;

namespace Harklet.Engine;

/// <summary>Sends requests off the main thread; routines poll the task and never see an exception.</summary>
public sealed class Web : IDisposable
{
    private const int LargestAnswer = 64 << 20;

    // Far beyond any slow answer. Without it, a server that accepts and then says nothing would be waited for until quitting.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(2);

    private readonly HttpClient _client;
    private readonly TimeProvider _clock;
    private readonly List<Task<WebReply>> _calls = [];

    internal Web(HttpMessageHandler handler, TimeProvider clock)
    {
        _clock = clock;
        _client = new HttpClient(handler, disposeHandler: false)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestAnswer,
        };
    }

    /// <summary>The latest requests, among them all that are under way, for a host that waits for them.</summary>
    public IReadOnlyList<Task<WebReply>> Calls => _calls;

    public Task<WebReply> Send(HttpRequestMessage request)
    {
        _calls.RemoveAll(call => call.IsCompleted);
        var deadline = new CancellationTokenSource(LongestWait, _clock);
        _calls.Add(Task.Run(() => Exchange(request, deadline)));
        return _calls[^1];
    }

    public void Dispose() => _client.Dispose();

    private async Task<WebReply> Exchange(HttpRequestMessage request, CancellationTokenSource deadline)
    {
        try
        {
            using var response = await _client.SendAsync(request, deadline.Token);
            var body = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync());
            return new WebReply((int)response.StatusCode, body.TrimStart('\uFEFF'));
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
            or InvalidOperationException or NotSupportedException or FormatException)
        {
            return new WebReply(0, "", error.Message);
        }
        finally
        {
            deadline.Dispose();
        }
    }
}
