/*
 * Throws from SendAsync itself, before there is a task to await, whatever the request or token.
 */
namespace Harklet.Headless;

/// <summary>Refuses every request at once.</summary>
public sealed class NoNetwork : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        throw new HttpRequestException("There is no network.");
}
