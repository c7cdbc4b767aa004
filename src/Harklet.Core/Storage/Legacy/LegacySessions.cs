/*
 * Looks for old sessions in the secure preferences first, and in the plain XML file only if those
 * yield nothing; null means that neither could be adopted. Both ways pass through Adopt, which
 * makes the collection the current SessionCollection.instance, saves it, and only then removes the
 * source.
 */
namespace Harklet.Core;

/// <summary>Brings sessions over from earlier versions. A source goes only once the new file is written.</summary>
internal static class LegacySessions
{
    public const string PlainFileName = "sessionData.xml";

    public static SessionCollection? Migrate() => FromPreferences() ?? FromPlainFile();

    private static SessionCollection? FromPreferences()
    {
        var xml = Preferences.Secure.GetString(SPPKeys.sessionData);
        // A missing key reads as an empty string, so this also covers an installation that never
        // had the preference.
        if (xml.Length == 0)
            return null;

        return Adopt("Error parsing Secure Player prefs data", Read, RemoveSource);

        SessionCollection Read()
        {
            var old = XmlRecordReader.Read<SessionCollectionLegacyv10>(xml);
            return new SessionCollection { sessions = old.sessions.ConvertAll(session => session.convertToCurrentSession()) };
        }

        static void RemoveSource()
        {
            Preferences.Secure.DeleteKey(SPPKeys.sessionData);
            // Writes the deletion at once instead of leaving it to the next frame.
            Preferences.Secure.Save();
        }
    }

    private static SessionCollection? FromPlainFile() => Adopt(
        "Error converting old file",
        read: () => XmlRecordReader.Read<SessionCollection>(new MemoryStream(DataFiles.Current.Read(PlainFileName))),
        removeSource: () => DataFiles.Current.Delete(PlainFileName));

    private static SessionCollection? Adopt(string complaint, Func<SessionCollection> read, Action removeSource)
    {
        try
        {
            // The assignment happens only after read returns, so a failed read leaves the current
            // instance as it was.
            SessionCollection.instance = read();
        }
        catch (Exception error) when (XmlRecordReader.IsReadError(error))
        {
            Console.WriteLine(complaint);
            Console.WriteLine(error.Message);
            return null;
        }

        // After a failed save the source stays for another attempt, while this run still works
        // with the adopted collection.
        if (SessionCollection.instance.Save())
            removeSource();
        return SessionCollection.instance;
    }
}
