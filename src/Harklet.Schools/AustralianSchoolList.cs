/*
 * Reads the school table from its asset file on every access to the dictionary, skipping the
 * heading line and empty lines. Sorting comes before grouping because GroupBy keeps the order it
 * receives, which leaves each postcode's names sorted by position.
 */
using System.Globalization;

namespace Harklet.Schools;

public sealed class AustralianSchoolList : SchoolList
{
    private const string Table = "schools/au.tsv";

    public override Dictionary<string, List<string>> SchoolDictionary =>
        File.ReadLines(Stage.Current.Assets.PathOf(Table))
            .Skip(1)
            .Where(line => line.Length > 0)
            .Select(Parse)
            .OrderBy(school => school.Position)
            .GroupBy(school => school.Postcode, school => school.Name)
            .ToDictionary(names => names.Key, names => names.ToList());

    /// <summary>
    /// The postcode stays text, so a leading zero survives.
    /// </summary>
    private static (string Postcode, int Position, string Name) Parse(string line)
    {
        var columns = line.Split('\t');
        return (columns[0], int.Parse(columns[1], CultureInfo.InvariantCulture), columns[2]);
    }
}
