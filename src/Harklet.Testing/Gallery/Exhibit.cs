/*
 * Identifies one stop, written like EN_US/16x9/menu-title.
 */
using Harklet.Core;

namespace Harklet.Tools;

public sealed record Exhibit(string Name, LanguageCode Language, WindowShape Shape)
{
    public override string ToString() => $"{Language}/{Shape.Name}/{Name}";
}
