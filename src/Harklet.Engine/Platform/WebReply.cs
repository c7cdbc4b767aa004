namespace Harklet.Engine;

/// <summary>How a request ended.</summary>
/// <param name="Status">The HTTP status; 0 after a network error.</param>
/// <param name="Body">The answer as text.</param>
/// <param name="NetworkError">What went wrong, when no whole answer came.</param>
public sealed record WebReply(int Status, string Body, string? NetworkError = null)
{
    public bool IsNetworkError => NetworkError is not null;

    public bool IsHttpError => Status >= 400;
}
