/*
 * Shapes the old XML list of sessions, which LegacySessions reads and converts.
 */
using System.Xml.Serialization;

namespace Harklet.Core;

[XmlRoot("SessionCollection")]
public sealed class SessionCollectionLegacyv10
{
    [XmlArray("Sessions"), XmlArrayItem("Session")]
    public List<SessionLegacyV10> sessions = [];
}
