/*
 * Checks how SystemLanguage.Of picks a language from a culture, environment variables and a
 * settings file. The three are passed in, so the result does not depend on the machine's own
 * locale.
 */
using System.Collections;
using System.Globalization;

namespace Harklet.Desktop.Tests;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// An empty culture name gives the invariant culture, which leaves the choice to the variables,
    /// then the file, then English. C and POSIX name no language and are passed over.
    /// </summary>
    [Theory]
    [InlineData("es-MX", "LANG=ar_SA.UTF-8", "", "es")]
    [InlineData("", "LC_ALL=C LANG=en_AU.UTF-8", "", "en")]
    [InlineData("", "LC_ALL=C.UTF-8 LANG=C.UTF-8 LANGUAGE=zh_HK:zh", "", "zh")]
    [InlineData("", "LC_ALL=POSIX", "LANG=\"es_MX.UTF-8\"", "es")]
    [InlineData("", "LANG=C", "# made by update-locale\nLANG=ar_AE.UTF-8", "ar")]
    [InlineData("", "LANG=C", "", "en")]
    [InlineData("", "LANG=xx_Nowhere", "LANG=!", "en")]
    public void The_language_sent_is_a_real_one(string culture, string variables, string settings, string expected)
    {
        var environment = new Hashtable();
        foreach (var pair in variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')))
            environment[pair[0]] = pair[1];

        // Other paths throw, so a file that may not be read must not stop the search.
        var language = SystemLanguage.Of(CultureInfo.GetCultureInfo(culture), environment, path =>
            path == "/etc/default/locale" ? settings.Split('\n') : throw new UnauthorizedAccessException());

        Assert.Equal(expected, language);
    }
}
