using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Harklet.LocalPortal;

/// <summary>What a request says. A missing or malformed value refuses the request with 400.</summary>
internal sealed class Call(HttpRequest request, IFormCollection form)
{
    public const string TokenScheme = "Token";

    /// <summary>Fires when the sender has gone.</summary>
    public CancellationToken Aborted => request.HttpContext.RequestAborted;

    public string? Token => request.Headers.Authorization.ToString().Split(' ') is [TokenScheme, var token] ? token : null;

    /// <param name="request">Its form is read whole, so it is bounded first.</param>
    /// <param name="mostBytes">The most that the body of this request may hold; past it the request is refused with 413.</param>
    public static async Task<Call> Read(HttpRequest request, int mostBytes)
    {
        Bound(request, mostBytes);

        // No path takes more than a few dozen fields, and none takes a file.
        var shape = new FormOptions
        {
            ValueCountLimit = 64,
            KeyLengthLimit = 64,
            ValueLengthLimit = mostBytes,
            MultipartBodyLengthLimit = mostBytes,
            MultipartHeadersCountLimit = 4,
            MultipartHeadersLengthLimit = 1_024,
        };
        request.HttpContext.Features.Set<IFormFeature>(new FormFeature(request, shape));
        try
        {
            return new Call(request, request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty);
        }
        catch (Exception fault) when (fault is InvalidDataException or NotSupportedException
            or (IOException and not BadHttpRequestException))
        {
            // Clients disagree on how to write a form with no fields; a path that needs one refuses the request anyway.
            return new Call(request, FormCollection.Empty);
        }
    }

    /// <summary>Waits until the body has come whole, or its first <paramref name="enough"/> bytes have, and takes none.</summary>
    /// <param name="request">Bounded as for <see cref="Read"/>.</param>
    /// <param name="mostBytes">As for <see cref="Read"/>.</param>
    /// <param name="enough">No more than the connection holds of a body that nothing reads.</param>
    /// <returns>Whether the whole body has come.</returns>
    public static async Task<bool> Arrived(HttpRequest request, int mostBytes, int enough)
    {
        Bound(request, mostBytes);
        var body = request.BodyReader;
        while (true)
        {
            var read = await body.ReadAsync(request.HttpContext.RequestAborted);
            if (read.IsCompleted || read.Buffer.Length >= enough)
            {
                // Left unexamined, so that the form's reader finds it at once.
                body.AdvanceTo(read.Buffer.Start);
                return read.IsCompleted;
            }

            body.AdvanceTo(read.Buffer.Start, read.Buffer.End);
        }
    }

    /// <summary>A form field of a POST or a query value of a GET; empty when absent. Of several, the last counts.</summary>
    public string Optional(string name) =>
        (HttpMethods.IsGet(request.Method) ? request.Query[name] : form[name]) is [.., { } last] ? last : "";

    public string Required(string name) => Optional(name) is { Length: > 0 } value ? value : throw Malformed(name);

    public string Required(string name, int longest) => Required(name) is var value && value.Length <= longest
        ? value
        : throw new BadHttpRequestException($"The field '{name}' is longer than {longest} characters.");

    public int Integer(string name) =>
        int.TryParse(Required(name), CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(name);

    public DateOnly Date(string name) =>
        DateOnly.TryParseExact(Required(name), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)
            ? value
            : throw Malformed(name);

    public bool? YesOrNo(string name) => Optional(name) switch
    {
        "" or "null" => null,
        var text => bool.TryParse(text, out var value) ? value : throw Malformed(name),
    };

    private static void Bound(HttpRequest request, int mostBytes)
    {
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            size.MaxRequestBodySize = mostBytes;
    }

    private static BadHttpRequestException Malformed(string name) => new($"The field '{name}' is missing or malformed.");
}
