namespace Harklet.Schools;

/// <summary>The shape of a region's school directory. On its own it holds two test rows.</summary>
public class SchoolList
{
    /// <summary>Each postcode's schools, in display order. Every read gives the caller a table of its own.</summary>
    public virtual Dictionary<string, List<string>> SchoolDictionary
    {
        get => new() { ["0000"] = ["testA1", "testA2"], ["0001"] = ["testA3", "testA4"] };
        set { }
    }
}
