/*
 * Takes the place of the network for an app under test. Answer stores a status and body for a path
 * and returns the host, so calls chain up to StartApp, which passes the host to a new app.
 * SendAsync notes each address before it replies or throws, so Asked lists refused requests too.
 */
using System.Net;
using Harklet.Testing;

namespace Harklet.Tests;

/// <summary>A web host that answers each path as it is told to, and refuses the others.</summary>
internal sealed class ScriptedHost : HttpMessageHandler
{
    private readonly Dictionary<string, (int Status, string Body)> _answers = [];
    private readonly List<Uri> _asked = [];

    public IEnumerable<string> Asked => _asked.Select(address => address.AbsoluteUri);

    public ScriptedHost Answer(string path, string body, int status = 200)
    {
        // AbsolutePath starts with a slash, so callers leave it out; a second answer for a path
        // replaces the first.
        _answers["/" + path] = (status, body);
        return this;
    }

    public HeadlessApp StartApp(bool isDebugBuild = false, string region = "AU") =>
        new(new() { Http = this, Region = region, App = new() { IsDebugBuild = isDebugBuild } });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (_asked)
            _asked.Add(request.RequestUri!);

        return _answers.TryGetValue(request.RequestUri!.AbsolutePath, out var answer)
            ? Task.FromResult(new HttpResponseMessage((HttpStatusCode)answer.Status) { Content = new StringContent(answer.Body) })
            : throw new HttpRequestException("Refused.");
    }
}
