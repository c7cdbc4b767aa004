using System.Globalization;

namespace Harklet.Core;

/// <summary>Credentials never reach the log; what may describe a person reaches it only in debug builds.</summary>
public static class LogPrivacy
{
    public const string Withheld = "(withheld)";

    public static bool IsCredential(string name) =>
        name.Contains("password", StringComparison.OrdinalIgnoreCase) ||
        name.Contains("token", StringComparison.OrdinalIgnoreCase);

    public static string Personal(object? value) =>
        AppOptions.Current.IsDebugBuild ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : Withheld;

    /// <summary>What the log may show of a named value of a form or an answer.</summary>
    public static string Field(string name, object? value) => IsCredential(name) ? Withheld : Personal(value);
}
