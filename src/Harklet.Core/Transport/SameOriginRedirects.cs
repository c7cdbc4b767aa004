using System.Net;

namespace Harklet.Core;

/// <summary>
/// The app's way onto the network. A redirect is followed only to the same scheme, host and port, with its headers
/// and body; any other fails the request as a lost connection does, and nothing goes to the address that it names.
/// </summary>
/// <remarks>
/// Followed anywhere, a redirect would hand a login's password, the token or a child's whole package to whatever
/// address a <c>Location</c> names. Within one origin the token may go on: that server has had it already.
/// </remarks>
public sealed class SameOriginRedirects : DelegatingHandler
{
    private const int MostRedirects = 10;

    /// <param name="useProxy">Whether the system's proxy carries the requests.</param>
    public SameOriginRedirects(bool useProxy)
        : base(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = useProxy })
    {
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        for (var redirects = 0; ; redirects++)
        {
            var response = await base.SendAsync(request, cancellationToken);
            if (Target(response, request.RequestUri!) is not { } target)
                return response;

            response.Dispose();
            if (!IsSameOrigin(target, request.RequestUri!))
            {
                throw new HttpRequestException(
                    $"A redirect to another address, {target.GetLeftPart(UriPartial.Authority)}, was not followed.");
            }

            if (redirects == MostRedirects)
                throw new HttpRequestException($"More than {MostRedirects} redirects in a row were not followed.");

            request.RequestUri = target;
            if (BecomesGet(response.StatusCode, request.Method))
            {
                request.Method = HttpMethod.Get;
                request.Content = null;
            }
        }
    }

    private static Uri? Target(HttpResponseMessage response, Uri asked) =>
        response.StatusCode is HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently or HttpStatusCode.Found
            or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect
        && response.Headers.Location is { } location
            ? new Uri(asked, location)
            : null;

    private static bool IsSameOrigin(Uri target, Uri asked) =>
        target.Scheme == asked.Scheme && target.Port == asked.Port
        && string.Equals(target.IdnHost, asked.IdnHost, StringComparison.OrdinalIgnoreCase);

    // As browsers do: a 303 asks for the answer by GET, and an old 301 or 302 does so for a POST.
    private static bool BecomesGet(HttpStatusCode status, HttpMethod method) => status switch
    {
        HttpStatusCode.SeeOther => method != HttpMethod.Get && method != HttpMethod.Head,
        HttpStatusCode.MultipleChoices or HttpStatusCode.MovedPermanently or HttpStatusCode.Found => method == HttpMethod.Post,
        _ => false,
    };
}
