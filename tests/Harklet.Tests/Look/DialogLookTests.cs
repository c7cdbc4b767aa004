/*
 * Walks a few tours, in one left-to-right language and in Arabic, and collects what
 * ScreenInspector.DialogFlaws says at each exhibit, in the first two window shapes only.
 */
using Harklet.Tools;

namespace Harklet.Tests;

/// <summary>Every dialog of the tours that hold the adults' dialogs, as the gallery shows it.</summary>
public sealed class DialogLookTests
{
    public static TheoryData<string, LanguageCode> Walks => new()
    {
        { "menu", LanguageCode.EN_GB }, { "menu", LanguageCode.AR },
        { "card", LanguageCode.EN_GB }, { "card", LanguageCode.AR },
        { "balloon", LanguageCode.EN_GB }, { "helicopter", LanguageCode.AR },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Each_dialog_is_laid_out_as_the_kit_lays_them(string tour, LanguageCode language)
    {
        List<string> flaws = [];
        // Single throws when a name in Walks matches no tour, so a renamed tour cannot pass
        // unnoticed.
        Catalogue.Tours.Single(each => each.Name == tour).Take(language,
            (app, exhibit) => flaws.AddRange(new ScreenInspector(app.Stage).DialogFlaws().Select(flaw => $"{exhibit}: {flaw}")),
            [WindowShape.All[0], WindowShape.All[1]]);

        Assert.True(flaws.Count == 0, string.Join('\n', flaws.Distinct()));
    }
}
