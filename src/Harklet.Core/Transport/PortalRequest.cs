namespace Harklet.Core;

/// <summary>The handle of one HTTP request, before, during and after its flight.</summary>
public sealed class PortalRequest(HttpRequestMessage message, bool carriesCredentials)
{
    private Task<WebReply>? _call;

    public HttpRequestMessage Message { get; } = message;

    /// <summary>A password goes out with it, so the answer may hold that password or a token.</summary>
    public bool CarriesCredentials { get; } = carriesCredentials;

    public bool IsDone => _call is { IsCompleted: true };

    public WebReply? Reply => IsDone ? _call!.Result : null;

    public void Send() => _call ??= Stage.Current.Web.Send(Message);
}
