using System.Collections;
using System.Globalization;

namespace Harklet.Desktop;

/// <summary>
/// The user's language as a two-letter code. Under a C or POSIX locale .NET's culture is the invariant one, which has
/// none, so the locale's variables and then the system's own settings are asked, and failing those it is English.
/// </summary>
internal static class SystemLanguage
{
    private const string Fallback = "en";

    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE"];
    private static readonly string[] SettingsFiles = ["/etc/default/locale", "/etc/locale.conf"];

    public static string Of(CultureInfo culture) =>
        Of(culture, Environment.GetEnvironmentVariables(), path => File.Exists(path) ? File.ReadAllLines(path) : []);

    /// <param name="culture">The culture that .NET took from the locale.</param>
    /// <param name="variables">The process's environment.</param>
    /// <param name="readLines">Reads a settings file; no lines when there is none.</param>
    public static string Of(CultureInfo culture, IDictionary variables, Func<string, string[]> readLines)
    {
        if (culture.Name.Length > 0)
            return culture.TwoLetterISOLanguageName;

        var settings = SettingsFiles.SelectMany(SafelyRead)
            .Select(line => line.Trim().Split('=', 2))
            .Where(pair => pair.Length == 2 && Variables.Contains(pair[0]))
            .Select(pair => pair[1].Trim('"', '\''));
        var named = Variables.Select(name => variables[name] as string).Concat(settings);
        return named.Select(LanguageOf).FirstOrDefault(language => language is not null) ?? Fallback;

        string[] SafelyRead(string path)
        {
            try
            {
                return readLines(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return [];
            }
        }
    }

    /// <summary>The language of a locale's name, as in "en_AU.UTF-8" or GNU's list "es_MX:es"; null for C or POSIX.</summary>
    private static string? LanguageOf(string? locale)
    {
        var first = locale?.Split(':')[0].Split('.', '@')[0].Replace('_', '-');
        if (string.IsNullOrEmpty(first) || first is "C" or "POSIX")
            return null;

        try
        {
            var language = CultureInfo.GetCultureInfo(first, predefinedOnly: true).TwoLetterISOLanguageName;
            return language is "iv" or "" ? null : language;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
