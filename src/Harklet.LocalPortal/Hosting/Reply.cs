/*
 * Carries a handler's answer as a plain value until PortalApplication writes it to the response.
 */
using System.Net.Mime;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Harklet.LocalPortal;

internal readonly record struct Reply(int Status, string MediaType, string Body)
{
    public static Reply Text(string text) => new(StatusCodes.Status200OK, MediaTypeNames.Text.Plain, text);

    public static Reply RawJson(string json) => new(StatusCodes.Status200OK, MediaTypeNames.Application.Json, json);

    /// <summary>Members are written under the names that they have in <paramref name="value"/>.</summary>
    public static Reply Json(object value) => RawJson(JsonSerializer.Serialize(value));

    /// <summary>
    /// Encode escapes quotes and control characters, so a detail that repeats posted text stays one
    /// JSON string. RawJson sets status 200, which is then replaced.
    /// </summary>
    public static Reply Error(int status, string detail) =>
        RawJson($$"""{"detail":"{{JsonEncodedText.Encode(detail)}}"}""") with { Status = status };
}
