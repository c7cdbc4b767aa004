using System.Globalization;

namespace Harklet.Screens;

/// <summary>The stored sessions, newest first, to be searched, opened and deleted.</summary>
/// <remarks>Its section binds controls to it while they are being built, so the references are filled in afterwards.</remarks>
public sealed class SessionList : Component
{
    public RecordList sessionContainer = null!;
    public DeleteDialog deleteConfirm = null!;
    public DeleteDialog deleteAllConfirm = null!;

    /// <summary>The session that <see cref="deleteConfirm"/> asks about.</summary>
    public Session? currentSelectedSession;

    public ISessionPressHandler? handler;
    public TextField searchInput = null!;

    /// <summary>The controls that are of no use without a session.</summary>
    public Node[] tools = [];

    private static List<Session> Stored => SessionCollection.instance.sessions;

    public void populateSessions()
    {
        foreach (var tool in tools)
            tool.SetActive(Stored.Count > 0);
        sessionContainer.Advise(Stored.Count > 0 ? "T_LIST_NO_MATCH" : "T_SESSIONS_NONE");
        sessionContainer.Show(
            RecordSearch.Find(Stored, session => session.playerData, searchInput.Text),
            (row, session) => row.Require<SessionItem>().prepare(session, handler));
    }

    public void searchBoxUpdated(string value)
    {
        sessionContainer.ScrollToTop();
        populateSessions();
    }

    public void openSessionDialog(Session data)
    {
        currentSelectedSession = data;
        var consequenceKey = IsUnsent(data) ? "T_SESSIONS_DELETE_UNSENT" : "T_SESSIONS_DELETE_SENT";
        deleteConfirm.Open(data.playerData.d_Name, TestDate.Moment(data.timeStamp), consequenceKey);
    }

    public void closeDeleteDialog()
    {
        currentSelectedSession = null;
        deleteConfirm.Close();
    }

    public void confirmSessionDelete()
    {
        if (currentSelectedSession is not { } selected)
            return;
        if (Stored.FindLast(session => Matches(selected, session)) is not { } found)
        {
            Log.Error("DeleteID not found");
            return;
        }

        Stored.Remove(found);
        SessionCollection.instance.Save();
        populateSessions();
        closeDeleteDialog();
    }

    /// <summary>Counts every stored session, since those that a search hides go too.</summary>
    public void enableDeleteAllDialog() => deleteAllConfirm.Open(
        Translator.Text("T_SESSIONS_COUNT"),
        Stored.Count.ToString(CultureInfo.InvariantCulture),
        Stored.Exists(IsUnsent) ? "T_SESSIONS_DELETE_ALL_UNSENT" : "T_SESSIONS_DELETE_ALL_SENT");

    public void confirmDeleteAll()
    {
        SessionCollection.instance = new SessionCollection();
        SessionCollection.instance.Save();
        populateSessions();
        deleteAllConfirm.Close();
    }

    protected override void OnEnable()
    {
        handler = Node.Get<ISessionPressHandler>();
        if (handler is null)
            Log.Error("Session Press Handler not assigned");
        populateSessions();
        deleteConfirm.Close();
    }

    private static bool IsUnsent(Session session) => !session.IsSent;

    // A session without an id is known by its player and by the first reaction time of each test.
    private static bool Matches(Session wanted, Session other) => string.IsNullOrEmpty(wanted.uniqueInternalId)
        ? (wanted.playerData.d_Name, wanted.playerData.d_DOBYear) == (other.playerData.d_Name, other.playerData.d_DOBYear)
            && BeganAlike(wanted.testSpeech, other.testSpeech) && BeganAlike(wanted.testTone, other.testTone)
        : wanted.uniqueInternalId == other.uniqueInternalId;

    private static bool BeganAlike(Test one, Test other) =>
        one.trials is [var first, ..] && other.trials is [var otherFirst, ..] && first.reactionMs == otherFirst.reactionMs;
}
