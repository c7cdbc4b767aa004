using System.Xml.Serialization;

namespace Harklet.Core;

public sealed class SessionCollection : IStoredCollection<SessionCollection>
{
    public const string dataFileName = "hk.dat";

    private const int sessionLimit = 100;

    private static readonly RunLocal<SessionCollection> Current = new(() => new SessionCollection());

    /// <summary>Oldest first.</summary>
    [XmlArray("Sessions")]
    public List<Session> sessions = [];

    public static SessionCollection instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    public static SessionCollection Load() =>
        RecordFile.Load(dataFileName, Current, "Error reading v11 file", Log.Info)
        ?? LegacySessions.Migrate()
        ?? new SessionCollection();

    /// <summary>Appends and saves, first dropping the oldest sent sessions beyond the limit. Unsent ones always stay.</summary>
    public static void AddSession(Session session)
    {
        foreach (var surplus in instance.processedSessions().SkipLast(sessionLimit))
        {
            Log.Info("removing " + LogPrivacy.Personal(surplus.playerData.d_Name));
            instance.sessions.Remove(surplus);
        }

        instance.sessions.Add(session);
        instance.Save();
    }

    /// <summary>Saves <see cref="instance"/>. False when it must wait for a later attempt.</summary>
    public bool Save() => RecordFile.Save(dataFileName, Current);

    public List<Session> processedSessions() => sessions.FindAll(session => session.IsSent);

    // The stored ones are older than any that this run has played.
    void IStoredCollection<SessionCollection>.TakeIn(SessionCollection stored) => sessions.InsertRange(
        0, [.. stored.sessions.Where(old => !sessions.Exists(session => session.uniqueInternalId == old.uniqueInternalId))]);
}
