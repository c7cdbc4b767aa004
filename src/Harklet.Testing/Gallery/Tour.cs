using Harklet.Core;
using Harklet.Testing;

namespace Harklet.Tools;

/// <summary>A walk through one part of the app, from a fresh start, that stops at each thing worth seeing.</summary>
public sealed record Tour(string Name, Action<Visit> Walk)
{
    /// <summary>
    /// Walked once for each shape of window, for a game, whose world is what the player made of it in that window. Other
    /// tours are walked once, and stop at each exhibit in every shape.
    /// </summary>
    public bool IsPlayedInEachShape { get; init; }

    /// <param name="language">Of the supervisor and of the story.</param>
    /// <param name="look">Called for every exhibit in every shape of window, with the app standing at it.</param>
    /// <param name="shapes">The shapes of window; all of them when not given.</param>
    public void Take(LanguageCode language, Action<Visit, Exhibit> look, IReadOnlyList<WindowShape>? shapes = null)
    {
        shapes ??= WindowShape.All;
        IEnumerable<IReadOnlyList<WindowShape>> walks =
            IsPlayedInEachShape ? shapes.Select(shape => (IReadOnlyList<WindowShape>)[shape]) : [shapes];
        foreach (var walk in walks)
        {
            using var portal = new TestPortal();
            using var visit = new Visit(portal, language, Name, walk, look);
            Walk(visit);
        }
    }

    public override string ToString() => Name;
}
