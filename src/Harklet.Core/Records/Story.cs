/*
 * Holds a story pack's description and builds it from a parsed JSON object, where "version" and
 * "assets" are required and a text value that is absent or not a string becomes null.
 */
using System.Globalization;

namespace Harklet.Core;

/// <summary>The description of a story pack.</summary>
public sealed class Story
{
    public int version;
    public string? path;
    public string? title;
    public string? language;
    /// <summary>
    /// Its key is "Description" with a capital, unlike the others.
    /// </summary>
    public string? description;
    public string? thumbnailPath;
    /// <summary>
    /// Left null by buildStoryFromDict, which sets only the path.
    /// </summary>
    public Picture? thumbnail;
    /// <summary>
    /// An entry that is not a string becomes null and keeps its position.
    /// </summary>
    public List<string?> assets = [];
    public bool downloaded;

    /// <param name="dict">A JSON object that holds at least "version" and the list "assets".</param>
    public static Story buildStoryFromDict(JsonMembers dict) => new()
    {
        version = Convert.ToInt32(dict["version"], CultureInfo.InvariantCulture),
        path = dict.GetValueOrDefault("path") as string,
        title = dict.GetValueOrDefault("title") as string,
        language = dict.GetValueOrDefault("language") as string,
        description = dict.GetValueOrDefault("Description") as string,
        thumbnailPath = dict.GetValueOrDefault("thumbnail") as string,
        assets = ((List<object?>)dict["assets"]!).ConvertAll(asset => asset as string),
    };
}
