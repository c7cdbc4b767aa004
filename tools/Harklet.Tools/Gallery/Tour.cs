using Harklet.Core;
using Harklet.Testing;

namespace Harklet.Tools;

/// <summary>A walk through one part of the app, from a fresh start, that stops at each thing worth seeing.</summary>
public sealed record Tour(string Name, Action<Visit> Walk)
{
    /// <param name="language">Of the supervisor and of the story.</param>
    /// <param name="look">Called for every exhibit in every shape of window, with the app standing at it.</param>
    public void Take(LanguageCode language, Action<Visit, Exhibit> look)
    {
        using var portal = new TestPortal();
        using var visit = new Visit(portal, language, Name, look);
        Walk(visit);
    }

    public override string ToString() => Name;
}
