using System.Xml.Serialization;

namespace Harklet.Core;

/// <summary>One adaptive test in noise: its trials, and the statistics that the stop rule reads.</summary>
public sealed class Test
{
    /// <summary>The <see cref="practiceMarker"/> of a test whose practice has not ended.</summary>
    public const int StillPractising = 99;

    public int id = -1;
    public string name = "undefined";

    /// <summary>The index of the first measurement trial.</summary>
    public int practiceMarker = StillPractising;

    public List<int> sectionMarkers = [];

    [XmlArrayItem("trial")]
    public List<Trial> trials = [];

    public int n;
    public float mean;

    /// <summary>Never set; the file format has it.</summary>
    public float v;

    public float sd;
    public float se;

    /// <summary>Twice the standard error.</summary>
    public float ase;
}
